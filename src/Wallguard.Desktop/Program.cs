namespace Wallguard.Desktop;

/// <summary>The desktop program's entry point.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        System.Console.Error.WriteLine("wallguard: the desktop window is being built");
        return 1;
    }
}
