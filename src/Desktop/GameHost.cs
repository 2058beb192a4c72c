using System.Diagnostics;
using Ferrok.Desktop.Playback;
using Ferrok.Desktop.Rendering;
using Ferrok.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using XnaGame = Microsoft.Xna.Framework.Game;

namespace Ferrok.Desktop;

/// <summary>
/// The desktop window: steps the scene at a fixed 60 frames a second, draws it, and feeds it the
/// mouse, touch and keyboard. It decides nothing about the game.
/// </summary>
public sealed class GameHost : XnaGame, IScreenCapture
{
    private const float FrameSeconds = 1f / 60f;
    private readonly GraphicsDeviceManager _graphics;
    private readonly IApp _app;
    private readonly SystemClock _clock = new();
    private readonly IRandom _random;
    private readonly List<(string Path, Action<bool>? Done)> _captures = new();
    private Scene _scene = null!;
    private SceneRenderer _renderer = null!;
    private TextureCache _textures = null!;
    private Lazy<FontLibrary> _fonts = null!;
    private bool _built;
    private DesktopAudio? _audio;
    private MouseState _lastMouse;
    private SdlPointerEvents? _pointerEvents;
    private readonly FrameStats _stats = new();
    private KeyEvents _keyEvents = null!;
    private bool _firstFrameReported;
    private string? _lastDrawFault;
    private int _drawFaultRepeats;
    private bool _quitHandled;
    private bool _audioTried;
    private readonly double? _quitAfter;
    private readonly StopSignals _stopSignals = new();

    public GameHost(IApp app, HostOptions options, IRandom random)
    {
        _app = app;
        _random = random;
        _quitAfter = options.QuitAfter;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            SynchronizeWithVerticalRetrace = !options.Fast,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = !options.Fast;
        TargetElapsedTime = TimeSpan.FromSeconds(FrameSeconds);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Ferrok Solitaire";
        Exiting += (_, _) => Quit();
    }

    /// <summary>The texture cache, for asking for pictures ahead of time.</summary>
    public TextureCache Textures => _textures;

    protected override void LoadContent()
    {
        FontLibrary.RequireFamily();
        _fonts = new Lazy<FontLibrary>(FontLibrary.Load);
        _textures = new TextureCache(GraphicsDevice);
        _renderer = new SceneRenderer(GraphicsDevice, _textures, _fonts);
        // The mixer opens after the first frame (opening the device takes a while); until then the
        // silent backend keeps each source's state, and what it counts as playing moves over.
        _scene = new Scene(_clock, _random, new SilentAudio(_clock, Audio.SoundCatalog.DurationOf)) { ScreenCapture = this };
        FitCanvas();
        Window.ClientSizeChanged += (_, _) => FitCanvas();
        Window.TextInput += OnTextInput;
        _keyEvents = KeyEvents.Listen(Window);
        TouchPanel.EnableMouseTouchPoint = false;
        _pointerEvents = SdlPointerEvents.TryStart();
    }

    private void FitCanvas()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        _scene?.FitWindow(bounds.Width, bounds.Height);
    }

    private void OpenMixer()
    {
        _audioTried = true;
        _audio = DesktopAudio.TryCreate();
        if (_audio == null || _scene.Audio is not SilentAudio silent) return;
        var playing = silent.PlayingSources();
        _scene.Audio = _audio;
        foreach (var source in playing) _audio.Play(source);
    }

    protected override void Update(GameTime gameTime)
    {
        if (_stopSignals.Requested)
        {
            Exit();
            return;
        }
        // The window shows its first frame (the backdrop colour every first screen starts on) before
        // the app builds: reading settings, texts, the profile and the levels then happens behind it.
        if (!_built)
        {
            if (!_firstFrameReported) return;
            _built = true;
            _app.Build(_scene);
        }
        if (_firstFrameReported && !_audioTried) OpenMixer();
        _stats.BeginUpdate();
        // Handlers, tweens and components are guarded inside the scene; this catches what is left of the frame.
        _scene.Errors.Run("frame", StepFrame);
        _stats.EndUpdate();
        _audio?.Sweep();
        (Ferrok.Solitaire.LocalNotifications.Facility as Notifications.DesktopNotifications)?.Poll(_scene.Clock.Now.LocalDateTime);
        _textures.UploadReady(TimeSpan.FromMilliseconds(_firstFrameReported ? 4 : 1));
        if (_scene.QuitRequested || (_quitAfter is { } limit && _clock.RealTime >= limit)) Exit();
        base.Update(gameTime);
    }

    private void StepFrame()
    {
        ReadPointer();
        ReadKeys();
        _scene.Step(FrameSeconds);
    }

    protected override void Draw(GameTime gameTime)
    {
        var drawStart = _stats.BeginDraw();
        GraphicsDevice.Clear(new Color(18, 10, 38));
        DrawScene();
        _stats.EndDraw(drawStart);
        if (_captures.Count > 0) SaveCaptures();
        base.Draw(gameTime);
        if (!_firstFrameReported)
        {
            _firstFrameReported = true;
            var since = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info("first frame drawn {0:F0} ms after launch", since.TotalMilliseconds);
            FirstFrameDrawn?.Invoke();
        }
    }

    // A picture or text that fails to draw costs the rest of that frame, not the game. A fault that
    // repeats every frame is logged with its stack once, then about once a second without it.
    private void DrawScene()
    {
        try
        {
            _renderer.Draw(_scene);
        }
        catch (Exception e) when (!_scene.Errors.Rethrow)
        {
            var repeat = e.Message == _lastDrawFault;
            _lastDrawFault = e.Message;
            if (!repeat || ++_drawFaultRepeats % 60 == 0) _scene.Errors.Report("drawing", e, withStack: !repeat);
        }
    }

    // ---- input ----
    private float CanvasScale => GraphicsDevice.Viewport.Width / _scene.CanvasSize.X;

    private System.Numerics.Vector2 ToCanvas(Point p) =>
        SceneRenderer.ScreenToCanvas(new System.Numerics.Vector2(p.X, p.Y), CanvasScale, GraphicsDevice.Viewport.Height);

    private void ReadPointer()
    {
        var mouse = Mouse.GetState();
        var point = ToCanvas(mouse.Position);
        if (mouse.Position != _lastMouse.Position) _scene.Input.Move(point);
        if (_pointerEvents != null)
        {
            foreach (var (pressed, x, y) in _pointerEvents.Drain())
            {
                var at = ToCanvas(new Point(x, y));
                if (pressed) _scene.Input.Press(at);
                else _scene.Input.Release(at);
            }
        }
        else
        {
            if (mouse.LeftButton == ButtonState.Pressed && _lastMouse.LeftButton == ButtonState.Released) _scene.Input.Press(point);
            if (mouse.LeftButton == ButtonState.Released && _lastMouse.LeftButton == ButtonState.Pressed) _scene.Input.Release(point);
        }
        var wheel = mouse.ScrollWheelValue - _lastMouse.ScrollWheelValue;
        if (wheel != 0) _scene.Input.Scroll(point, wheel / 120f);
        _lastMouse = mouse;
        foreach (var touch in TouchPanel.GetState())
        {
            var p = ToCanvas(new Point((int)touch.Position.X, (int)touch.Position.Y));
            switch (touch.State)
            {
                case TouchLocationState.Pressed: _scene.Input.Press(p); break;
                case TouchLocationState.Moved: _scene.Input.Move(p); break;
                case TouchLocationState.Released: _scene.Input.Release(p); break;
            }
        }
    }

    private void ReadKeys()
    {
        foreach (var pressed in _keyEvents.Drain())
            foreach (var (xna, key) in KeyMap)
                if (xna == pressed && (key == Engine.Key.Escape || _scene.Input.Focus == null || IsEditingKey(key)))
                    _scene.Input.Key(key);
    }

    private static bool IsEditingKey(Engine.Key key) => key is Engine.Key.Enter or Engine.Key.Backspace;

    private static readonly (Keys, Engine.Key)[] KeyMap =
    {
        (Keys.Escape, Engine.Key.Escape), (Keys.Enter, Engine.Key.Enter), (Keys.Back, Engine.Key.Backspace),
        (Keys.Delete, Engine.Key.Delete), (Keys.Left, Engine.Key.Left), (Keys.Right, Engine.Key.Right),
        (Keys.Home, Engine.Key.Home), (Keys.End, Engine.Key.End), (Keys.Tab, Engine.Key.Tab),
        (Keys.F1, Engine.Key.F1), (Keys.F12, Engine.Key.F12),
    };

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (char.IsControl(e.Character)) return;
        _scene.Input.Character(e.Character);
    }

    // ---- capture ----
    public void Capture(string path, Action<bool>? done = null) => _captures.Add((path, done));

    private void SaveCaptures()
    {
        var width = GraphicsDevice.PresentationParameters.BackBufferWidth;
        var height = GraphicsDevice.PresentationParameters.BackBufferHeight;
        var pixels = new Color[width * height];
        GraphicsDevice.GetBackBufferData(pixels);
        foreach (var (path, done) in _captures)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                using var texture = new Texture2D(GraphicsDevice, width, height);
                texture.SetData(pixels);
                using var file = File.Create(path);
                texture.SaveAsPng(file, width, height);
                done?.Invoke(true);
            }
            catch (Exception e)
            {
                Log.Error("saving a screenshot to {0} failed: {1}", path, e.Message);
                done?.Invoke(false);
            }
        }
        _captures.Clear();
    }

    /// <summary>Raised once as the window closes, after the app's own quit and before the log's closing lines.</summary>
    public event Action? Quitting;

    /// <summary>Raised once, on the frame loop, right after the first frame is on screen.</summary>
    public event Action? FirstFrameDrawn;

    private void Quit()
    {
        if (_quitHandled) return;
        _quitHandled = true;
        try { _app.OnQuit(); }
        catch (Exception e) { Log.Error("saving at quit failed: {0}", e); }
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Error("closing the desktop services failed: {0}", e); }
        Log.Info(_stats.Summary());
        var gc = GC.GetGCMemoryInfo();
        Log.Info("peak memory {0} (managed heap {1:F0} MiB, committed {2:F0} MiB; {3} pictures, {4:F0} MiB of pixels)", PeakMemory(),
            gc.HeapSizeBytes / 1048576.0, gc.TotalCommittedBytes / 1048576.0, _textures.Uploaded.Count, _textures.Uploaded.Bytes / 1048576.0);
    }

    private static string PeakMemory()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            return line?.Substring(6).Trim() ?? "unknown";
        }
        catch (IOException) { return "unknown"; }
    }

    protected override void UnloadContent()
    {
        _stopSignals.Dispose();
        _audio?.Dispose();
        _textures?.Dispose();
        if (_fonts is { IsValueCreated: true }) _fonts.Value.Dispose();
        base.UnloadContent();
    }
}
