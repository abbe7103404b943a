namespace Bench;

public static class Program
{
    public static void Main()
    {
        Console.WriteLine("benchmarks: none yet");
    }
}
