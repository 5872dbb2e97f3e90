using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XGame = Microsoft.Xna.Framework.Game;

namespace Quibbo.Desktop.Cli;

/// <summary>
/// A window that is never shown (SDL's offscreen driver), for tools that need a graphics device:
/// it runs one piece of work on its first frame, then closes. Exceptions come back out of Run.
/// </summary>
public sealed class OffscreenGame : XGame
{
    private readonly Func<GraphicsDevice, int> _work;
    private readonly GraphicsDeviceManager _graphics;
    private Exception? _error;

    public OffscreenGame(Func<GraphicsDevice, int> work, int width = 64, int height = 64)
    {
        _work = work;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    public int ExitCode { get; private set; }

    /// <summary>Runs the work and returns its exit code.</summary>
    public int RunWork()
    {
        Run();
        if (_error is not null) throw new InvalidOperationException(_error.Message, _error);
        return ExitCode;
    }

    private bool _done;

    protected override void Draw(GameTime gameTime)
    {
        if (_done) return;
        _done = true;
        try { ExitCode = _work(GraphicsDevice); }
        catch (Exception e) { _error = e; }
        Exit();
    }
}
