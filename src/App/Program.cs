namespace PilePick.App;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("PilePick");
        return 0;
    }
}
