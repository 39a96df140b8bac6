using System.Numerics;

namespace Orvalis.Utils;

public static class VectorUtils
{
    private const float kSmallestPositiveFloat = 1.401298e-45f;

    public static Vector2 ToVector2(Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 ToVector3(Vector2 vector) => new(vector.X, vector.Y, 0f);

    /// <summary>Exact per-component test; two not-a-number components count as equal.</summary>
    public static bool EqualsByVector2(Vector2 vector, Vector2 anotherVector) =>
        vector.X.Equals(anotherVector.X) && vector.Y.Equals(anotherVector.Y);

    public static bool EqualsByVector2(Vector3 vector, Vector2 anotherVector) =>
        EqualsByVector2(ToVector2(vector), anotherVector);

    /// <summary>Projection onto onNormal; num is the factor, or the squared length when onNormal is zero.</summary>
    public static Vector2 Project2(Vector2 vector, Vector2 onNormal, out float num)
    {
        var q = Vector2.Dot(onNormal, onNormal);
        num = q;
        if (q < kSmallestPositiveFloat) return Vector2.Zero;
        num = Vector2.Dot(vector, onNormal) / q;
        return onNormal * num;
    }
}
