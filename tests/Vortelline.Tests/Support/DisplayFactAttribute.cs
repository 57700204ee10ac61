namespace Vortelline.Tests.Support;

/// <summary>A test that needs a display; skipped, with the reason, where there is none (the CI script starts Xvfb).</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "needs a display: run under xvfb-run, as .ci/run does";
    }
}
