using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Json.Nodes;

namespace Playtest;

/// <summary>
/// A command line that the tool cannot follow. It ends with a report as a failed play does, so that a script that reads
/// the last line sees the failure; it points to the help rather than printing it whole above.
/// </summary>
static class CommandLineMistake
{
    public static int Report(ParseResult arguments)
    {
        // A word that is no command or option says more than that no command was named, which follows from it. The one
        // sentence printed is the report's, so that whoever reads either reads the same.
        var mistake = UnknownOption(arguments) is { } unknown
            ? $"Unrecognized command or argument '{unknown}'."
            : NoCommand(arguments) ?? MissingWord(arguments) ?? arguments.Errors.Select(error => error.Message)
                .OrderBy(message => !arguments.UnmatchedTokens.Any(token => message.Contains($"'{token}'", StringComparison.Ordinal)))
                .First();
        Console.WriteLine(mistake);
        var command = arguments.CommandResult.Command;
        // Each command takes the options, so one written before the command's name is not known there.
        var early = arguments.UnmatchedTokens.FirstOrDefault(token => command.Options.Any(option => option.Name == token));
        if (early is not null) Console.WriteLine($"{early} goes after the command: ./playtest {command.Name} {early} …");
        Console.WriteLine(command.Parents.FirstOrDefault() is null
            ? "./playtest --help lists the commands, and ./playtest COMMAND --help the options of each."
            : $"./playtest {command.Name} --help lists its options.");
        PlayCommand.Print(new JsonObject { ["errors"] = 1, ["failure"] = mistake });
        return PlayCommand.Failed;
    }

    /// <summary>A command line of options alone, or of nothing: the parser's own words name no command to write.</summary>
    static string? NoCommand(ParseResult arguments)
    {
        var command = arguments.CommandResult.Command;
        if (command.Subcommands.Count == 0 || arguments.UnmatchedTokens.Count > 0) return null;
        var names = command.Subcommands.Select(subcommand => subcommand.Name).ToList();
        return $"{command.Name} takes a command first: {string.Join(", ", names[..^1])} or {names[^1]}, as in {command.Name} races.";
    }

    /// <summary>The word that the command takes after its name, such as its file, where it is missing, as the options tell theirs.</summary>
    static string? MissingWord(ParseResult arguments)
    {
        var command = arguments.CommandResult.Command;
        return command.Arguments.FirstOrDefault(argument => arguments.GetResult(argument) is null or { Tokens: [] }) is { } missing
            ? $"{command.Name} takes {missing.Name} after it: {char.ToLowerInvariant(missing.Description![0])}{missing.Description[1..]}"
            : null;
    }

    /// <summary>
    /// A word written as an option that the command does not have: the parser takes it for the file or folder that the
    /// command wants, and would name the word after it as the one not understood.
    /// </summary>
    static string? UnknownOption(ParseResult arguments) => arguments.Tokens
        .Where((token, index) => token is { Type: TokenType.Argument, Value: ['-', '-', _, ..] }
            && (index == 0 || arguments.Tokens[index - 1].Type != TokenType.Option))
        .Select(token => token.Value).FirstOrDefault();
}
