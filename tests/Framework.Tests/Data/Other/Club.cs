/*
 * Shares its short name with another class to provoke a registration conflict.
 */
namespace Framework.Tests.Data.Other;

public class Club
{
    public int Size;
}
