namespace Vortelline.LevelTool.Check;

internal static class CheckCommand
{
    public static int Run(int? story) => 0;
}
