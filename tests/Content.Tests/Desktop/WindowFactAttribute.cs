namespace Content.Tests.Desktop;

/// <summary>
/// A test that needs an X display. Without one it is skipped on a developer's machine, but runs
/// (and fails, saying why) when CI=true, so a CI machine without Xvfb cannot pass silently.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && !IsCi)
            Skip = "No X display (DISPLAY is not set); run through tools/test.sh, which starts Xvfb.";
    }

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}
