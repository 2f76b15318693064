using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Ravelo.Engine.Desktop;

namespace Engine.Bench.Window;

/// <summary>
/// The yardstick of launch time, frame CPU and memory: a MonoGame program that opens the same
/// window and only clears it, paced like the game. Records when its first frame was handed to the
/// display, then the main-thread CPU of its frames and its resident memory.
/// </summary>
internal sealed class ClearOnlyGame : Game
{
    private const int Frames = 300;
    private readonly FramePacer _pacer = new(DesktopGame.FramesPerSecond);
    private int _frame;
    private double _cpuStart;

    public ClearOnlyGame()
    {
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = WindowSize.Initial(display.Width, display.Height);
        _ = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
        };
        IsFixedTimeStep = false;
    }

    public DateTime PresentedAt { get; private set; }
    public double CpuPerFrame { get; private set; }
    public long ResidentBytes { get; private set; }

    protected override void Update(GameTime gameTime)
    {
        if (_frame > 0) _pacer.WaitForNextFrame();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (_frame == 0)
        {
            PresentedAt = DateTime.UtcNow;
            PreciseSleep.TightenTimerSlack();
            _cpuStart = ThreadCpu.Seconds();
        }
        if (++_frame <= Frames) return;
        CpuPerFrame = (ThreadCpu.Seconds() - _cpuStart) * 1000 / Frames;
        ResidentBytes = ResidentMemory.Bytes();
        Exit();
    }
}
