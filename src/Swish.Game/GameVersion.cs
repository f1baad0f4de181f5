using System.Reflection;

namespace Swish.Game;

/// <summary>The version of this build, as Directory.Build.props sets it for every assembly of the program.</summary>
public static class GameVersion
{
    private static readonly string Informational =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version a player sees, such as "1.0.0".</summary>
    public static string Number { get; } = Informational.Split('+')[0];

    /// <summary>The version with the source revision it was built from when the build knew it, such as "1.0.0+3f2a9c1...": what a replay records.</summary>
    public static string Build => Informational;
}
