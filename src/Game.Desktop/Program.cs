namespace Game.Desktop;

public static class Program
{
    public static void Main()
    {
        Console.WriteLine("window host not built yet");
    }
}
