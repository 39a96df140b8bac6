using Engine;
using Engine.UI;

namespace Orvalis.UI.Atlas;

/// <summary>A named set of sprites filled in the template; images pick from it by name.</summary>
public class Atlas : Component
{
    public List<Sprite> SpriteList = new();

    /// <summary>The first sprite of that exact name, or null.</summary>
    public Sprite? GetSpriteByName(string spriteName)
    {
        foreach (var sprite in SpriteList)
        {
            if (sprite != null && sprite.Name == spriteName) return sprite;
        }
        return null;
    }
}

/// <summary>An image that takes its sprite from an atlas by name.</summary>
public class ExtendedImage : Component
{
    [Stored] private Atlas? _atlas;
    [Stored] private string? _atlasName;
    private Image? _image;

    public Atlas? Atlas
    {
        get => _atlas;
        set => _atlas = value;
    }

    public string? AtlasName
    {
        get => _atlasName;
        set => _atlasName = value;
    }

    /// <summary>The image on the same object.</summary>
    public Image? Image
    {
        get
        {
            if (_image == null || !_image.IsAlive) _image = GetComponent<Image>();
            return _image;
        }
    }

    /// <summary>A name the atlas does not hold clears the image.</summary>
    public void SetSprite(string name)
    {
        var image = Image;
        if (image == null) return;
        image.Sprite = _atlas?.GetSpriteByName(name);
    }
}
