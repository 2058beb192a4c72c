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
/// The desktop window: steps the scene at a fixed 60 steps a second, draws it when it changed, and
/// feeds it the mouse, touch and keyboard. Between frames it sleeps until the next step is due or an
/// event comes in (<see cref="PacedLoop"/> decides). It decides nothing about the game.
/// </summary>
public sealed class GameHost : XnaGame, IScreenCapture
{
    private const float FrameSeconds = 1f / 60f;
    private static readonly Color Backdrop = new(18, 10, 38);

    /// <summary>The most time one frame spends putting pictures on the graphics card.</summary>
    public static readonly TimeSpan UploadBudget = TimeSpan.FromMilliseconds(2);

    /// <summary>A frame whose update took less than this warms glyphs, for at most <see cref="GlyphWarmingBudget"/>.</summary>
    public static readonly TimeSpan GlyphWarmingBelow = TimeSpan.FromMilliseconds(1);
    public static readonly TimeSpan GlyphWarmingBudget = TimeSpan.FromMilliseconds(0.3);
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
    private readonly Queue<(string Name, Action Step)> _startSteps = new();
    private DesktopAudio? _audio;
    private MouseState _lastMouse;
    private SdlPointerEvents? _pointerEvents;
    private readonly FrameStats _stats = new();
    private KeyEvents _keyEvents = null!;
    private readonly Gamepad.GamepadPoller _gamepad = new();
    private bool _firstFrameReported;
    private string? _lastDrawFault;
    private int _drawFaultRepeats;
    private bool _quitHandled;
    private readonly double? _quitAfter;
    private readonly StopSignals _stopSignals = new();
    private readonly WindowPlacement _placement;
    private readonly PictureStore? _pictureStore;
    private readonly bool _fast;
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private PacedLoop _loop = null!;
    private SdlLoopEvents _loopEvents = null!;
    private bool _mustDraw = true;
    private readonly ProcessCost _cost = new();
    private bool _picturesComplete;
    private bool _warmed;
    private bool _kindsWarming = true;
    private readonly string? _screenshot;
    private bool _screenshotAsked, _screenshotTaken;

    /// <param name="pictureStore">Where drawn pictures are kept between runs; none draws them all each run.</param>
    public GameHost(IApp app, HostOptions options, IRandom random, PictureStore? pictureStore = null)
    {
        _app = app;
        _random = random;
        _quitAfter = options.QuitAfter;
        var size = WindowPlacement.StartSize(Ferrok.Solitaire.GameManager.Settings, options);
        _pictureStore = pictureStore;
        _screenshot = options.Screenshot;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.X,
            PreferredBackBufferHeight = size.Y,
            SynchronizeWithVerticalRetrace = !options.Fast,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // The loop paces itself (PacedLoop); MonoGame's own fixed step and its sleep while unfocused would poll.
        _fast = options.Fast;
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        TargetElapsedTime = TimeSpan.FromSeconds(FrameSeconds);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "Ferrok Solitaire";
        Exiting += (_, _) => Quit();
        _placement = new WindowPlacement(_graphics, Window, () => Ferrok.Solitaire.GameManager.Settings, FitCanvas, s => SaveSettings?.Invoke(s));
    }

    /// <summary>Saves the player's settings when the window's placement changes; nothing is saved when not set.</summary>
    public Action<Ferrok.Solitaire.GameSettings>? SaveSettings { get; set; }

    /// <summary>The texture cache, for asking for pictures ahead of time.</summary>
    public TextureCache Textures => _textures;

    protected override void LoadContent()
    {
        FontLibrary.RequireFamily();
        _fonts = new Lazy<FontLibrary>(FontLibrary.Load);
        _textures = new TextureCache(GraphicsDevice, _pictureStore);
        _renderer = new SceneRenderer(GraphicsDevice, _textures, _fonts);
        // The mixer opens after the first frame (opening the device takes a while); until then the
        // silent backend keeps each source's state, and what it counts as playing moves over.
        _scene = new Scene(_clock, _random, new SilentAudio(_clock, Audio.SoundCatalog.DurationOf)) { ScreenCapture = this, Clipboard = new SdlClipboard() };
        _loop = new PacedLoop(_scene);
        _loopEvents = SdlLoopEvents.Start();
        FitCanvas();
        Window.ClientSizeChanged += (_, _) => FitCanvas();
        Window.TextInput += OnTextInput;
        _keyEvents = KeyEvents.Listen(Window);
        _placement.Restore();
        TouchPanel.EnableMouseTouchPoint = false;
        _pointerEvents = SdlPointerEvents.TryStart();
        _startSteps.Enqueue(("drawing warmed", () => _renderer.Warm()));
        _startSteps.Enqueue(("app built", () =>
        {
            _built = true;
            _app.Build(_scene);
            Art.CardLookFollower.Follow(_textures.Redraw);
            Ferrok.Solitaire.GameSettingsHooks.FullScreenChanged = _placement.Apply;
        }
        ));
        // The mixer opens after the first frames (opening the device takes a while).
        _startSteps.Enqueue(("sound opened", OpenMixer));
    }

    private void FitCanvas()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            // A window resized from outside already has its back buffer at the new size; applying the
            // change again would also put the window back where it stood before (undoing a move that
            // came with the resize), so it is applied only when the buffer does not match.
            var buffer = GraphicsDevice.PresentationParameters;
            if (buffer.BackBufferWidth != bounds.Width || buffer.BackBufferHeight != bounds.Height) _graphics.ApplyChanges();
        }
        _mustDraw = true;
        _scene?.FitWindow(bounds.Width, bounds.Height);
        _textures?.FitWindow(bounds.Width, bounds.Height);
    }

    private void OpenMixer()
    {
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
        // The window shows its first frame (the backdrop colour every first screen starts on) at once;
        // the start-up steps follow, one a frame, behind it.
        if (!_firstFrameReported) return;
        if (_startSteps.Count > 0)
        {
            var (name, step) = _startSteps.Dequeue();
            var stepStart = Stopwatch.GetTimestamp();
            step();
            Log.Info("{0} in {1:F0} ms", name, Stopwatch.GetElapsedTime(stepStart).TotalMilliseconds);
            if (!_built) return;
        }
        var now = _wall.Elapsed.TotalSeconds;
        FollowWindow(now);
        _cost.Note(_app.Screen, now);
        _stats.BeginUpdate();
        // Handlers, tweens and components are guarded inside the scene; this catches what is left of the frame.
        if (_fast) _scene.Errors.Run("frame", StepFrame);
        else _loop.RunDue(now, () => _scene.Errors.Run("frame", StepFrame));
        var pending = _textures.Pending;
        _textures.UploadReady(UploadBudget);
        // A frame with time to spare rasterizes glyphs the next texts may need. Writing the glyph atlas
        // waits for the driver to finish what it was given, so this comes before the frame's drawing starts.
        if (Stopwatch.GetElapsedTime(_stats.UpdateStart).TotalMilliseconds < GlyphWarmingBelow.TotalMilliseconds) _renderer.WarmGlyphs(GlyphWarmingBudget);
        _stats.EndUpdate();
        _audio?.Sweep();
        (Ferrok.Solitaire.LocalNotifications.Facility as Notifications.DesktopNotifications)?.Poll(_scene.Clock.Now.LocalDateTime);
        if (_scene.QuitRequested || (_quitAfter is { } limit && now >= limit && LastFrameSaved())) Exit();
        base.Update(gameTime);
        var forced = _mustDraw || _textures.Pending < pending || !_picturesComplete || _captures.Count > 0 || (_warmed && _kindsWarming);
        if (_fast || _loop.TakeFrame(now, forced))
        {
            _mustDraw = false;
            // Once the first screen is whole, the driver's code for each kind of texture is compiled, a kind a drawn frame.
            if (_warmed && _kindsWarming) _kindsWarming = _renderer.WarmNextTextureKind();
            return;
        }
        SuppressDraw();
        _loopEvents.Sleep(_loop.Pacer.SleepSeconds(_wall.Elapsed.TotalSeconds, busy: _textures.Pending > 0));
    }

    // Input brings the full frame rate back; a window shown again is drawn again at once.
    private void FollowWindow(double now)
    {
        if (_loopEvents.TakeInput()) _loop.Pacer.NoteInput(now);
        if (_loopEvents.TakeExposure()) _mustDraw = true;
        _loop.Pacer.Focused = IsActive;
        _loop.Pacer.Minimised = _loopEvents.Minimised;
    }

    // A screenshot asked for at launch is taken in the frame after the time is up; the window closes after it.
    private bool LastFrameSaved()
    {
        if (_screenshot == null || _screenshotTaken) return true;
        if (!_screenshotAsked) Capture(_screenshot, _ => _screenshotTaken = true);
        _screenshotAsked = true;
        return false;
    }

    private void StepFrame()
    {
        ReadPointer();
        ReadKeys();
        _gamepad.Feed(_scene.Input, FrameSeconds);
        _placement.Track();
        _scene.Step(FrameSeconds);
    }

    protected override void Draw(GameTime gameTime)
    {
        var drawStart = _stats.BeginDraw();
        DrawScene();
        _stats.EndDraw(drawStart);
        _cost.NoteFrame(_renderer.Overdraw);
        if (_captures.Count > 0) SaveCaptures();
        base.Draw(gameTime);
        _textures.FrameDrawn();
        NoteCompleteScreen();
    }

    // The first frame counts as drawn once it is presented, not when its drawing was handed over.
    protected override void EndDraw()
    {
        base.EndDraw();
        if (_firstFrameReported) return;
        _firstFrameReported = true;
        Log.Info("first frame drawn {0:F0} ms after launch", SinceLaunch());
        FirstFrameDrawn?.Invoke();
    }

    private static IEnumerable<string> FirstDealPictures() =>
        Ferrok.Solitaire.GameViewBuilder.CardFaceNames().Append(Ferrok.Solitaire.CardTemplate.DefaultBack);

    private static double SinceLaunch() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    // Each time the screen comes to show every picture it asks for, the log says when (start-up figures).
    private void NoteCompleteScreen()
    {
        var complete = _textures.Uploaded.Count > 0 && _textures.MissedThisFrame == 0;
        if (complete && !_picturesComplete) Log.Info("every picture on screen {0:F0} ms after launch", SinceLaunch());
        if (!complete && _picturesComplete) Log.Info("waiting for pictures {0:F0} ms after launch", SinceLaunch());
        // Once the first screen is whole, the cards of the first deal are made ready behind it.
        if (complete && !_warmed)
        {
            _warmed = true;
            _textures.Warm(FirstDealPictures());
        }
        _picturesComplete = complete;
    }

    // A picture or text that fails to draw costs the rest of that frame, not the game. A fault that
    // repeats every frame is logged with its stack once, then about once a second without it.
    private void DrawScene()
    {
        try
        {
            _renderer.Draw(_scene, Backdrop);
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
        {
            if (pressed.Key == Keys.F11) _placement.ToggleFullScreen();
            else if (KeyMap.ToGame(pressed) is { } key && (_scene.Input.Focus == null || KeyMap.IsEditingKey(key))) _scene.Input.Key(key);
        }
    }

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
        _placement.Remember();
        try { _app.OnQuit(); }
        catch (Exception e) { Log.Error("saving at quit failed: {0}", e); }
        try { Quitting?.Invoke(); }
        catch (Exception e) { Log.Error("closing the desktop services failed: {0}", e); }
        Log.Info(_stats.Summary());
        Log.Info(_cost.Summary(_wall.Elapsed.TotalSeconds));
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
