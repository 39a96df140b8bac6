namespace Grenlow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Grenlow: the desktop window is not wired yet; running headless.");
        return 0;
    }
}
