namespace Hedgerow.Workbench;

/// <summary>A screenshot of a scene.</summary>
public static class Shot
{
    public static int Run(Arguments arguments) => arguments.Plain().Length;
}
