using Ferrok.Solitaire;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Ferrok.Desktop;

/// <summary>
/// The window's size, position and full-screen state: taken from the player's settings at start,
/// toggled with F11 (borderless full screen over the whole display) and written back to the settings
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

    public WindowPlacement(GraphicsDeviceManager graphics, GameWindow window, Func<GameSettings> settings, Action fit, Action<GameSettings> save)
    {
        _graphics = graphics;
        _window = window;
        _settings = settings;
        _fit = fit;
        _save = save;
        _graphics.HardwareModeSwitch = false;
    }

    public bool IsFullScreen => _graphics.IsFullScreen;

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

    public void ToggleFullScreen()
    {
        SetFullScreen(!_graphics.IsFullScreen);
        Remember();
    }

    /// <summary>Writes the full-screen state and the windowed size and position into the settings and saves them.</summary>
    public void Remember()
    {
        if (!_graphics.IsFullScreen) _windowed = new Rectangle(_window.Position, _window.ClientBounds.Size);
        var settings = _settings();
        settings.FullScreen = _graphics.IsFullScreen;
        if (_windowed.Width > 0 && _windowed.Height > 0)
        {
            settings.WindowWidth = _windowed.Width;
            settings.WindowHeight = _windowed.Height;
            settings.WindowX = _windowed.X;
            settings.WindowY = _windowed.Y;
        }
        _save(settings);
    }

    private void SetFullScreen(bool on)
    {
        if (on == _graphics.IsFullScreen) return;
        if (on)
        {
            _windowed = new Rectangle(_window.Position, _window.ClientBounds.Size);
            var display = DisplaySize();
            _graphics.PreferredBackBufferWidth = display.X;
            _graphics.PreferredBackBufferHeight = display.Y;
        }
        else
        {
            _graphics.PreferredBackBufferWidth = _windowed.Width;
            _graphics.PreferredBackBufferHeight = _windowed.Height;
        }
        _graphics.IsFullScreen = on;
        _graphics.ApplyChanges();
        if (!on) _window.Position = _windowed.Location;
        Ferrok.Engine.Log.Info("full screen {0}: {1}x{2}", on ? "on" : "off", _window.ClientBounds.Width, _window.ClientBounds.Height);
        _fit();
    }

    private static Point DisplaySize()
    {
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        return new Point(mode.Width, mode.Height);
    }
}
