namespace Swish.Game;

/// <summary>One row of the program's flags: its name, the value it takes (null for none), its line in the help, and how it sets what it reads.</summary>
public sealed record CommandLineFlag(string Name, string? Value, string Help, Func<CommandLine, FlagReader, CommandLine> Apply)
{
    /// <summary>The flag as the usage line shows it: "--size WxH", or the name alone.</summary>
    public string Shown => Value is null ? Name : $"{Name} {Value}";
}
