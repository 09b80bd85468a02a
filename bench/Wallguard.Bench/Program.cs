namespace Wallguard.Bench;

/// <summary>The benchmark program: runs the scenarios and prints one JSON line for each.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        return 0;
    }
}
