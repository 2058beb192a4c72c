using Ferrok.Solitaire;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop;

/// <summary>
/// The window's size, position and full-screen state: taken from the player's settings at start,
/// toggled with F11 (a borderless window over the whole display) and written back to the settings
/// when it changes and as the window closes. After every change the host's resize path fits the
/// scene to the window's real pixel size.
/// </summary>
public sealed class WindowPlacement
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly GameWindow _window;
    private readonly Func<GameSettings> _settings;
    private readonly Action _fit;
    private readonly Action<GameSettings> _save;
    private Rectangle _windowed;
    private bool _fullScreen;

    public WindowPlacement(GraphicsDeviceManager graphics, GameWindow window, Func<GameSettings> settings, Action fit, Action<GameSettings> save)
    {
        _graphics = graphics;
        _window = window;
        _settings = settings;
        _fit = fit;
        _save = save;
    }

    public bool IsFullScreen => _fullScreen;

    /// <summary>The window size to open with: the saved one unless the launch options named a size.</summary>
    public static Point StartSize(GameSettings settings, HostOptions options)
    {
        var given = new Point(options.Width, options.Height);
        if (options.Args.Contains("--size") || settings.WindowWidth is not { } width || settings.WindowHeight is not { } height) return given;
        return new Point(Math.Clamp(width, HostOptions.MinWidth, HostOptions.MaxWidth), Math.Clamp(height, HostOptions.MinHeight, HostOptions.MaxHeight));
    }

    /// <summary>A saved position is used only while the window's top-left part lies on the display.</summary>
    public static Point? StartPosition(GameSettings settings, Point display)
    {
        if (settings.WindowX is not { } x || settings.WindowY is not { } y) return null;
        const int keepVisible = 100;
        var onDisplay = x > -keepVisible && y >= 0 && x < display.X - keepVisible && y < display.Y - keepVisible;
        return onDisplay ? new Point(x, y) : null;
    }

    /// <summary>Puts the window where it was last time, full screen if it was; called once the window exists.</summary>
    public void Restore()
    {
        var display = DisplaySize();
        if (StartPosition(_settings(), display) is { } position) _window.Position = position;
        _windowed = new Rectangle(_window.Position, _window.ClientBounds.Size);
        if (_settings().FullScreen) SetFullScreen(true);
    }

    public void ToggleFullScreen() => Apply(!_fullScreen);

    /// <summary>Full screen on or off (F11, or the options' switch), kept in the settings.</summary>
    public void Apply(bool fullScreen)
    {
        SetFullScreen(fullScreen);
        Remember();
    }

    /// <summary>
    /// Follows the windowed placement once a frame, so that what is kept is where the window last stood
    /// while it was shown, not what the window reports while it is being closed.
    /// </summary>
    public void Track()
    {
        if (_fullScreen) return;
        var size = _window.ClientBounds.Size;
        if (size.X > 0 && size.Y > 0) _windowed = new Rectangle(_window.Position, size);
    }

    /// <summary>Writes the full-screen state and the windowed size and position into the settings and saves them.</summary>
    public void Remember()
    {
        var settings = _settings();
        settings.FullScreen = _fullScreen;
        if (_windowed.Width > 0 && _windowed.Height > 0)
        {
            settings.WindowWidth = _windowed.Width;
            settings.WindowHeight = _windowed.Height;
            settings.WindowX = _windowed.X;
            settings.WindowY = _windowed.Y;
        }
        _save(settings);
    }

    // Borderless full screen is a window without a frame that covers the display: desktops treat it
    // as full screen, the display mode stays as it is, and it behaves the same with or without a window manager.
    private void SetFullScreen(bool on)
    {
        if (on == _fullScreen) return;
        if (on) _windowed = new Rectangle(_window.Position, _window.ClientBounds.Size);
        var bounds = on ? new Rectangle(Point.Zero, DisplaySize()) : _windowed;
        _fullScreen = on;
        _window.IsBorderless = on;
        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        _window.Position = bounds.Location;
        _fit();
        var drawn = _graphics.GraphicsDevice.PresentationParameters;
        Ferrok.Engine.Log.Info("full screen {0}: window {1}x{2}, drawn at {3}x{4}", on ? "on" : "off",
            _window.ClientBounds.Width, _window.ClientBounds.Height, drawn.BackBufferWidth, drawn.BackBufferHeight);
    }

    private static Point DisplaySize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new Point(mode.Width, mode.Height);
    }
}
