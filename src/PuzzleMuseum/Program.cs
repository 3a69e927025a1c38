namespace PuzzleMuseum;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("PuzzleMuseum: the window is not available yet");
        return 0;
    }
}
