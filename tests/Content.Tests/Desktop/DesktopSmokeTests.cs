/*
 * Starts the built game as a separate process and judges it from outside, by its exit code,
 * console output, screenshot and sound recording. RunGame launches it with an OpenAL configuration
 * and a home folder inside a temporary folder, waits for it to quit and returns the code with both
 * output streams. Two tests need a window; the theory checks command lines that must end before
 * any scene loads. The constructor makes the folder and Dispose removes it, once per test case.
 */
using System.Diagnostics;
using Ravelo.Engine.Desktop;
using StbImageSharp;

namespace Content.Tests.Desktop;

/// <summary>
/// Opens the real game window on the X display with the demo scene (pictures, text, particles,
/// animations, music and a sound effect), lets it run three seconds of game time, and checks the
/// screenshot of its last frame and the recording of its sound: OpenAL's wave driver writes the
/// mixed output to a file.
/// </summary>
public sealed class DesktopSmokeTests : IDisposable
{
    /// <summary>
    /// Wall-clock limit for the whole process; it must stay above the longest --quit-after used
    /// here, 90 s, with room for starting up.
    /// </summary>
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(120);
    /// <summary>
    /// The GUID gives each test case its own folder, so recordings and profiles of different runs
    /// cannot mix.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "ravelo-smoke-" + Guid.NewGuid().ToString("N"));

    public DesktopSmokeTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Handed to the game through RAVELO_KITCHEN_HOME; a test that places a file here before the
    /// start must create the folder itself.
    /// </summary>
    private string Home => Path.Combine(_folder, "home");

    [WindowFact]
    public void Demo_scene_shows_a_picture_and_plays_sound()
    {
        Assert.False(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "CI=true but no X display is set: install xvfb (see .ci/run) and run the tests through tools/test.sh.");
        var screenshot = Path.Combine(_folder, "demo.png");
        var recording = Path.Combine(_folder, "demo.wav");
        var config = Path.Combine(_folder, "alsoft.conf");
        // Selects OpenAL Soft's wave driver, so the sound goes to the named file and no audio
        // device is needed.
        File.WriteAllText(config, $"[general]\ndrivers=wave\n\n[wave]\nfile={recording}\n");
        // A launch profile that is not one (a torn write, another program's file) is only ignored.
        var profile = Path.Combine(Home, LaunchProfile.FileName);
        Directory.CreateDirectory(Home);
        File.WriteAllText(profile, "not a profile");

        var (exitCode, output) = RunGame(config, "--scene", "Demo", "--quit-after", "3", "--screenshot", screenshot);

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("Error", output);
        Assert.True(File.Exists(screenshot), $"No screenshot was saved:\n{output}");
        var colours = DistinctColours(screenshot);
        // A blank or single-colour window would still save a valid file, so the picture is judged
        // by its number of different colours.
        Assert.True(colours > 500, $"The screenshot holds only {colours} colours: the window showed (nearly) one flat colour.");
        Assert.True(File.Exists(recording), $"No sound recording was written:\n{output}");
        var loudness = WavLoudness.Measure(recording);
        Assert.True(loudness.Samples > 48000, $"The recording holds only {loudness.Samples} samples.");
        // Peak alone could come from one click; the RMS bound also asks for sound over the length
        // of the recording.
        Assert.True(loudness.Peak > 0.05f && loudness.Rms > 0.005f, $"The recording is silent: peak {loudness.Peak}, RMS {loudness.Rms}.");
        Assert.True(loudness.Peak < 1f, $"The recording clips: peak {loudness.Peak}.");
        // The run must have replaced the unreadable profile, not merely survived it.
        Assert.NotEqual("not a profile", File.ReadAllText(profile));
    }

    [WindowFact]
    public void A_scene_opened_directly_after_Boot_sounds_and_autoplay_plays_its_chain_back_to_Menu_and_quits()
    {
        var recording = Path.Combine(_folder, "autoplay.wav");
        var config = Path.Combine(_folder, "alsoft.conf");
        File.WriteAllText(config, $"[general]\ndrivers=wave\n\n[wave]\nfile={recording}\n");

        var (exitCode, output) = RunGame(config, "--scene", "PizzaToppings", "--autoplay", "--quit-after", "90");

        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain("Error", output);
        // Keeps what follows the marker, which is 14 characters long: a line ending in "Scene
        // loaded: Menu" gives "Menu". The order of the lines is the order of the loads.
        var loads = output.Split('\n').Where(l => l.Contains("Scene loaded: ", StringComparison.Ordinal)).Select(l => l[(l.IndexOf("Scene loaded: ", StringComparison.Ordinal) + 14)..].Trim());
        Assert.Equal(["Boot", "PizzaToppings", "Menu"], loads);
        Assert.Contains("Autoplay: pressed GoOnArrow", output);
        Assert.Contains("Autoplay: done, back on Menu after PizzaToppings.", output);
        var loudness = WavLoudness.Measure(recording);
        Assert.True(loudness.Peak > 0.05f, $"The scene opened directly is silent: peak {loudness.Peak}.");
    }

    [Theory]
    [InlineData(0, "--autoplay ", "--help")]
    [InlineData(2, "--quit-after needs a number of seconds above 0, not 'soon'", "--quit-after", "soon")]
    [InlineData(2, "--quit-after needs a number of seconds above 0, not '-1'", "--quit-after", "-1")]
    [InlineData(2, "give one of them", "--autoplay", "--input-script", "moves.txt")]
    [InlineData(2, "Unrecognized command or argument '--scenes'", "--scenes", "Menu")]
    public void The_command_line_lists_its_options_and_refuses_what_it_cannot_take_before_any_window(int exitCode, string expected, params string[] args)
    {
        // No file of this name is written, since these runs must end before sound or window
        // matters.
        var (code, output) = RunGame(Path.Combine(_folder, "no-sound.conf"), args);

        Assert.Equal(exitCode, code);
        Assert.Contains(expected, output);
        Assert.DoesNotContain("Scene loaded", output);
    }

    private (int ExitCode, string Output) RunGame(string audioConfig, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(GameAssembly());
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["ALSOFT_CONF"] = audioConfig;
        start.Environment["RAVELO_KITCHEN_HOME"] = Home;
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs; if one were left unread, its pipe could fill
        // and block the game until the time limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(RunLimit))
        {
            // Passing true also ends child processes, which could otherwise live on and keep files
            // in the folder open.
            process.Kill(true);
            Assert.Fail($"The game did not quit within {RunLimit.TotalSeconds} s.");
        }
        process.WaitForExit();
        // Result blocks until each stream has ended, so the text is complete. Standard output
        // comes first and errors after it, not in the order they were written.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>The game's built assembly, of the same build configuration as this test's.</summary>
    private static string GameAssembly()
    {
        // The tests run from a folder such as bin/Debug/net10.0, whose parent's name is the
        // configuration, here Debug.
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var assembly = Path.Combine(RepositoryFolder.Root(), "src", "App", "bin", configuration, "net10.0", "RaveloKitchen.dll");
        Assert.True(File.Exists(assembly), $"The game is not built at {assembly}; build the solution first (tools/test.sh does).");
        return assembly;
    }

    private static int DistinctColours(string png)
    {
        using var stream = File.OpenRead(png);
        var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        // Packs each pixel's three bytes into one integer, so equal colours collide in the set:
        // 255, 128, 0 becomes 16744448. The bound i + 2 keeps the last read inside the data.
        for (var i = 0; i + 2 < image.Data.Length; i += 3) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
        return colours.Count;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
