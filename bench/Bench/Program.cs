using System.Reflection;

namespace Bench;

/// <summary>A benchmark runnable from the command line by name.</summary>
public interface IBenchmark
{
    /// <summary>Name given on the command line.</summary>
    string Name { get; }

    /// <summary>One line saying what it measures.</summary>
    string Description { get; }

    /// <summary>Runs it and prints its figures; the remaining arguments are its own.</summary>
    void Run(string[] args);
}

/// <summary>Finds every <see cref="IBenchmark"/> in this assembly and runs the one named first.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();
        var chosen = args.Length > 0 ? benchmarks.FirstOrDefault(b => b.Name == args[0]) : null;
        if (chosen == null)
        {
            Console.WriteLine("usage: Bench <name> [args]");
            foreach (var b in benchmarks)
                Console.WriteLine($"  {b.Name,-12} {b.Description}");
            return args.Length == 0 ? 0 : 1;
        }
        chosen.Run(args[1..]);
        return 0;
    }
}
