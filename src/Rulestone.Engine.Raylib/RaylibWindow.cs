using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Rulestone.Engine;
using static Raylib_cs.Raylib;

namespace Rulestone.Engine.Raylib;

/// <summary>
/// The game's window: a resizable window that shows the 1920 × 1080 reference canvas scaled to fit,
/// with bars where the shapes differ. Screenshots are of the canvas at its own size. Each pass of <see cref="Run"/> reads the input, runs a frame of the
/// game, and draws it when anything may have changed; when nothing moves it sleeps and polls the input
/// a few times a second instead. The game switches full screen through <see cref="Application.Display"/>; Esc does not close the window.
/// </summary>
public sealed class RaylibWindow : IScriptHost, IDisposable
{
    public const int CanvasWidth = 1920;
    public const int CanvasHeight = 1080;

    private const double FramePeriod = 1.0 / 60;
    private const double IdlePoll = 1.0 / 30;
    private const double RedrawAtLeastEvery = 5.0;

    private readonly GameHost _host;
    private readonly RenderTexture2D _canvas;
    private readonly CanvasRenderer _renderer = new(CanvasHeight);
    private readonly RaylibInput _input = new();
    private readonly FrameStats _stats = new();
    private readonly IAudioDevice _audio;
    private string? _screenshotPath;

    private RaylibWindow(GameHost host)
    {
        _host = host;
        _canvas = LoadRenderTexture(CanvasWidth, CanvasHeight);
        _audio = RaylibAudio.Open();
        Audio.Device = _audio;
        Application.Display = new RaylibDisplay();
    }

    /// <summary>
    /// Opens the window with <paramref name="title"/> and, when the PNG at <paramref name="iconPath"/> loads, that icon;
    /// opens the audio device. Throws when no window can be opened.
    /// </summary>
    public static RaylibWindow Open(GameHost host, string title, string? iconPath = null, int width = 1280, int height = 720)
    {
        if (DisplayCheck.Problem() is { } problem) throw new InvalidOperationException(problem);
        SetTraceLogLevel(TraceLogLevel.Error);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, title);
        if (!IsWindowReady()) throw new InvalidOperationException("cannot open a window (is there a display?)");
        SetWindowMinSize(640, 360);
        SetExitKey(KeyboardKey.Null);
        if (iconPath != null) SetIcon(iconPath);
        return new RaylibWindow(host);
    }

    // A missing or broken icon only costs the picture in the task bar, so it is logged and the game goes on.
    private static void SetIcon(string path)
    {
        if (!File.Exists(path))
        {
            Log.Error($"window icon not found: {path}");
            return;
        }
        var image = LoadImage(path);
        if (!IsImageValid(image))
        {
            Log.Error($"window icon cannot be read: {path}");
            return;
        }
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        SetWindowIcon(image);
        UnloadImage(image);
    }

    public Input Input => Input.Current;
    public IReadOnlyList<Node> Roots => _host.Roots;
    public string? ScreenshotError { get; private set; }
    public TextWriter Output => Console.Out;

    public void RequestScreenshot(string path)
    {
        _screenshotPath = path;
        ScreenshotError = null;
    }

    /// <summary>The frame figures, and the process's CPU time against its running time, to work out idle load.</summary>
    public string StatsReport()
    {
        var process = Process.GetCurrentProcess();
        var cpu = process.TotalProcessorTime.TotalSeconds;
        var wall = (DateTime.Now - process.StartTime).TotalSeconds;
        return _stats.Report() + string.Create(System.Globalization.CultureInfo.InvariantCulture, $"; process CPU {cpu:0.000} s in {wall:0.000} s");
    }

    /// <summary>Runs until the game quits or the window is closed; a script, if given, drives it. Returns the exit code.</summary>
    public int Run(IReadOnlyList<ScriptCommand>? script)
    {
        var runner = script == null ? null : new ScriptRunner(script, this);
        var clock = Stopwatch.StartNew();
        var last = 0.0;
        var lastDraw = double.NegativeInfinity;
        var nextFrame = 0.0;
        var firstFrame = true;
        while (!Application.IsQuitRequested)
        {
            if (WindowShouldClose())
            {
                Log.Info("window closed");
                break;
            }
            var start = clock.Elapsed.TotalSeconds;
            var dt = Math.Min(start - last, 0.25);
            last = start;
            _stats.AddPass();

            var resized = IsWindowResized();
            _input.Read(Input.Current, Fit(), dt);
            runner?.Step(dt);
            if (runner?.Error is { } error)
            {
                Console.Error.WriteLine(error);
                Log.Error(error);
                return 1;
            }
            _host.RunFrame((float)dt);
            _audio.Update();

            var draw = firstFrame || resized || _host.LastFrameChanged || runner?.NeedsFrames == true
                       || _screenshotPath != null || start - lastDraw >= RedrawAtLeastEvery;
            if (!draw)
            {
                var sleep = Math.Clamp(Math.Min(_host.SecondsUntilNextWake(), runner?.WaitLeft is > 0 and var w ? w : IdlePoll), FramePeriod, IdlePoll);
                Thread.Sleep(TimeSpan.FromSeconds(sleep));
                PollInputEvents();
                continue;
            }

            DrawFrame();
            var end = clock.Elapsed.TotalSeconds;
            _stats.AddFrame((end - start) * 1000, end);
            lastDraw = end;
            if (firstFrame)
            {
                firstFrame = false;
                Log.Info($"first frame drawn {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:0.000} s after start");
            }
            if (_screenshotPath != null) SaveScreenshot();
            nextFrame = Math.Max(nextFrame + FramePeriod, end);
            WaitUntil(clock, nextFrame);
        }
        return 0;
    }

    private static Color ClearColour()
    {
        var c = SceneManager.Current?.ClearColour ?? Colour.Black;
        return new Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
    }

    private Letterbox Fit() => Letterbox.Fit(new Vector2(GetScreenWidth(), GetScreenHeight()), new Vector2(CanvasWidth, CanvasHeight));

    // The tree is drawn straight into the window, scaled; the canvas texture is drawn only for screenshots.
    private void DrawFrame()
    {
        var fit = Fit();
        BeginDrawing();
        ClearBackground(ClearColour());
        BeginMode2D(new Camera2D(fit.Offset, Vector2.Zero, 0, fit.Scale));
        _renderer.Draw(_host.Roots, fit);
        EndMode2D();
        EndDrawing();
    }

    private void DrawCanvas()
    {
        BeginTextureMode(_canvas);
        ClearBackground(ClearColour());
        _renderer.Draw(_host.Roots, Letterbox.Fit(new Vector2(CanvasWidth, CanvasHeight), new Vector2(CanvasWidth, CanvasHeight)));
        EndTextureMode();
    }

    private void SaveScreenshot()
    {
        var path = Path.GetFullPath(_screenshotPath!);
        _screenshotPath = null;
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            ScreenshotError = "screenshots are PNG files; the path must end in .png";
            return;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotError = $"cannot make the folder of {path}: {e.Message}";
            return;
        }
        DrawCanvas();
        var image = LoadImageFromTexture(_canvas.Texture);
        ImageFlipVertical(ref image);
        // Blending leaves the texture's alpha below one under shades; the window shows the colours opaque.
        ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var ok = ExportImage(image, path);
        UnloadImage(image);
        if (!ok) ScreenshotError = $"cannot write {path}";
    }

    // Sleeps to the next frame's time; the last fraction of a millisecond is spun so the rate holds.
    private static void WaitUntil(Stopwatch clock, double time)
    {
        var left = time - clock.Elapsed.TotalSeconds;
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.001));
        while (clock.Elapsed.TotalSeconds < time) Thread.SpinWait(50);
    }

    public void Dispose()
    {
        _renderer.Dispose();
        UnloadRenderTexture(_canvas);
        if (_audio is IDisposable d) d.Dispose();
        Audio.Device = new SilentAudio();
        Application.Display = new HeadlessDisplay();
        CloseWindow();
    }
}
