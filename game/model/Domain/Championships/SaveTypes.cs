using System.Runtime.CompilerServices;
using Orvalis.Data.Serialization;

namespace Grenlow.Domain;

/// <summary>The clubs and championships that files store behind an interface or a base class.</summary>
public static class SaveTypes
{
    // Registered before any code of the game runs, so no load can meet an unknown name. A game assembly is
    // not a general-purpose library, which is what the analyser's warning is about.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void RegisterOnLoad() => Register();

    public static void Register() =>
        JSonSerializer.RegisterKnownTypes(typeof(Team), typeof(RivalTeam), typeof(League), typeof(Cup));
}
