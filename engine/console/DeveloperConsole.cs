/*
 * Maps typed lines to marked methods of registered objects, found by reflection. Register adds an
 * owner's commands and Unregister takes them away; Run splits a line, checks the words against the
 * method's parameters, calls it and answers with text whether it worked or not.
 */
using System.Globalization;
using System.Reflection;

namespace Millhaven.Engine;

/// <summary>Marks a public method, whose parameters are whole numbers, as a command of the console.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ConsoleCommandAttribute : Attribute;

/// <summary>Runs the commands that a developer types: a method's name, in any case, and its numbers.</summary>
public sealed class DeveloperConsole(Log log)
{
    private readonly OrderedDictionary<string, (object Owner, MethodInfo Method)> _commands =
        new(StringComparer.OrdinalIgnoreCase);

    public IReadOnlyCollection<string> Commands => _commands.Keys;

    public void Register(object owner)
    {
        foreach (var method in owner.GetType().GetMethods())
        {
            // A name already taken, in whatever case, passes to the latest owner.
            if (method.IsDefined(typeof(ConsoleCommandAttribute)))
                _commands[method.Name] = (owner, method);
        }
    }

    public void Unregister(object owner)
    {
        // Skips names that another owner has since taken over. The list is a copy, because
        // removing while walking the live keys would throw.
        foreach (var name in Commands.Where(name => _commands[name].Owner == owner).ToList())
            _commands.Remove(name);
    }

    /// <summary>Runs a line and returns a short answer to show.</summary>
    public string Run(string line)
    {
        if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is not [var name, .. var words])
            return $"Commands: {string.Join(", ", Commands)}";
        if (!_commands.TryGetValue(name, out var command))
            return $"Unknown command: {name}";

        var parameters = command.Method.GetParameters();
        if (words.Length != parameters.Length)
            return $"Usage: {command.Method.Name}{string.Concat(parameters.Select(each => $" <{each.Name}>"))}";

        // All words are read before the call, so one bad word means that nothing runs.
        var arguments = new List<object>();
        foreach (var word in words)
        {
            if (!int.TryParse(word, CultureInfo.InvariantCulture, out var number))
                return $"Not a whole number: {word}";
            arguments.Add(number);
        }

        try
        {
            // The method's return value is dropped.
            command.Method.Invoke(command.Owner, [.. arguments]);
            return "Done";
        }
        catch (TargetInvocationException wrapper) when (wrapper.InnerException is { } failure)
        {
            // Reflection wraps what the command threw; the log and the answer get the inner
            // exception, which tells what went wrong.
            log.Exception(failure, command.Owner);
            return $"Failed: {failure.Message}";
        }
    }
}
