namespace TestServer;

public static class Program
{
    public static void Main()
    {
        Console.WriteLine("test server: not started yet");
    }
}
