using System.Diagnostics;
using System.Numerics;
using Henji.Desktop.Art;
using Henji.Desktop.Render;
using Henji.Engine.Core;
using Henji.Engine.Draw;
using Henji.Engine.Input;
using Raylib_cs;

namespace Henji.Desktop.Host;

/// <summary>
/// The native window: a resizable window at a size that fits the screen, the portrait canvas
/// letterboxed inside it, F11 and Alt+Enter for full screen, and a loop that sleeps when nothing moves.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    private const int FramesPerSecond = 60;
    private static readonly Color Letterbox = new(17, 21, 28, 255);
    private readonly PictureCache pictures = new();
    private ShapePainter? shapes;
    private FontAtlas? font;
    private readonly DrawList drawList = new();
    private DrawExecutor? executor;
    private string shownScreen = "";
    private bool releaseAfterDraw;
    private CanvasPresenter? presenter;

    public FontAtlas Font => font!;

    public PictureCache Pictures => pictures;

    public long FirstFrameMilliseconds { get; private set; } = -1;

    /// <summary>Every frame drawn in parts is checked against a whole redraw, and the result logged.</summary>
    public bool CheckRedraw { get; set; }

    /// <summary>The window was destroyed by something else (not closed by the player).</summary>
    public static bool DestroyedFromOutside => X11Errors.WindowGone;

    public void Open(string? fontFile, IEnumerable<int> initialGlyphs, Action? windowOpen = null, Task<(byte[]? Data, FontAtlas.RasterChunk? Chunk)>? prepared = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        X11Errors.Listen();
        // Hidden until its first whole frame is ready (see FirstFrameBackground and the hidden-window step of Run). No waiting for the
        // display's refresh: the frame rate is paced by the game, and a click that wakes an idle
        // window is on screen as soon as its frame is drawn.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(405, 720, "Henji");
        Raylib.SetExitKey(KeyboardKey.Null);
        FitToScreen();
        // The software GL driver learns a window's new size at a buffer swap: one swap while the
        // window is hidden, so that the first frame shown has the whole window to itself.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Letterbox);
        Raylib.EndDrawing();
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetTargetFPS(FramesPerSecond);
        SetIcon();
        windowOpen?.Invoke();
        font = prepared != null ? FontAtlas.Finish(fontFile, prepared.Result, initialGlyphs) : new FontAtlas(fontFile, initialGlyphs);
        shapes = new ShapePainter();
        executor = new DrawExecutor(font, pictures, shapes);
        presenter = new CanvasPresenter(executor, font, pictures, Letterbox);
        MouseButtonQueue.Listen();
        KeyboardQueue.Listen();
    }

    /// <summary>Lets the window draw the pictures the runtime's screens have loaded (done by <see cref="Run"/> itself).</summary>
    public void Attach(Runtime runtime) => pictures.Loaded = runtime.Services.Get<Henji.Engine.Pictures.PictureStore>();

    /// <summary>Runs the game until the window closes (or for a given number of frames).</summary>
    public void Run(Runtime runtime, int? frames, string? screenshot, Action? onFirstFrame = null, double? stopAfterSeconds = null, Action? onIdleStart = null, string? stopScreenshot = null)
    {
        Attach(runtime);
        presenter!.CheckInto = CheckRedraw ? runtime.Log : null;
        var input = new InputBridge();
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        long drawnVersion = -1;
        var lastDraw = 0.0;
        var wasMinimized = false;
        var wasFocused = true;
        var frame = 0;
        var countedRun = frames != null;
        var idleWait = 0.0;
        var wasStill = false;
        while (!DestroyedFromOutside && !Raylib.WindowShouldClose())
        {
            var minimized = Raylib.IsWindowMinimized();
            if (minimized != wasMinimized)
            {
                runtime.SetPaused(minimized);
                wasMinimized = minimized;
                drawnVersion = -1;
                presenter!.Invalidate();
            }

            var transform = CanvasTransform.Fit(runtime.CanvasSize, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            input.Read(transform);
            if (input.State.WasPressed(Key.F11) || (input.State.WasPressed(Key.Enter) && input.State.Alt))
            {
                Raylib.ToggleBorderlessWindowed();
                drawnVersion = -1;
                presenter!.Invalidate();
            }

            var now = clock.Elapsed.TotalSeconds;
            // Game time follows the real clock, also for a run of a fixed number of frames, so
            // that what a player (or a test) sees lines up with what they do.
            // A long idle wait is time the game lets pass on purpose; any other stall is capped.
            var dt = (float)Math.Clamp(now - last, 0, 0.1 + idleWait);
            var woke = idleWait > 0;
            idleWait = 0;
            last = now;
            runtime.Frame(dt, input.State);
            frame++;
            var still = runtime.IsStill;
            if (still && !wasStill)
            {
                // Nothing moves and nothing is due: the screen waits for the player (tests wait for this).
                runtime.Log.Debug($"screen '{runtime.ActiveScreenName}' is still");
            }

            wasStill = still;
            NoteScreen(runtime);

            var focused = Raylib.IsWindowFocused();
            // A resize, a change of focus and the five-second refresh show the picture again even when it is the same.
            var refresh = Raylib.IsWindowResized() || focused != wasFocused || now - lastDraw > 5.0;
            var redraw = countedRun || drawnVersion != runtime.VisualVersion || input.Active || refresh;
            wasFocused = focused;
            if (redraw)
            {
                drawnVersion = runtime.VisualVersion;
                lastDraw = now;
                // The library paces frames by waiting out the rest of one after it is drawn; a frame
                // that answers a press, or comes after an idle wait, is shown at once instead.
                woke |= MouseButtonQueue.TakenPressAt != 0;
                if (woke)
                {
                    Raylib.SetTargetFPS(0);
                }

                var changed = presenter!.Update(runtime, transform.Scale);
                var hidden = Raylib.IsWindowHidden();
                if (hidden)
                {
                    // The first whole frame is ready: only now is the window shown, with this frame
                    // as its background until the first swap has put it there too.
                    var (w, h) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    FirstFrameBackground.Set(presenter.WindowPicture(transform, w, h), w, h);
                    Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
                }

                // A run of a fixed number of frames shows every one, so that it lasts as long as ever.
                if (changed || hidden || refresh || countedRun)
                {
                    Raylib.BeginDrawing();
                    presenter.Present(transform, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                    DrawFontNotice(transform);
                    Raylib.EndDrawing();
                    if (hidden)
                    {
                        FirstFrameBackground.Clear();
                    }
                }
                else
                {
                    // The same picture again: no copy and no swap. The frame still takes its time, as
                    // a drawn one does (a run of N frames lasts as long), and reads the input.
                    Raylib.PollInputEvents();
                    var rest = (1.0 / FramesPerSecond) - (clock.Elapsed.TotalSeconds - now);
                    if (rest > 0 && !woke)
                    {
                        Raylib.WaitTime(rest);
                    }
                }

                if (woke)
                {
                    Raylib.SetTargetFPS(FramesPerSecond);
                }

                if (MouseButtonQueue.TakenPressAt != 0)
                {
                    runtime.Log.Debug($"click on screen {Stopwatch.GetElapsedTime(MouseButtonQueue.TakenPressAt).TotalMilliseconds:0.0} ms after it came");
                    MouseButtonQueue.TakenPressAt = 0;
                }

                if (FirstFrameMilliseconds < 0)
                {
                    runtime.Log.Debug($"first frame drawn at {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, canvas scale {transform.Scale:F3}");
                    FirstFrameMilliseconds = (long)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                    onFirstFrame?.Invoke();
                }

                ReleaseIfDue();
            }
            else
            {
                // Nothing on screen changed: wait until the next thing is due or input comes,
                // instead of drawing the same picture again.
                idleWait = WaitSeconds(runtime, now - lastDraw);
                EventWait.Wait(idleWait);
            }

            if (stopAfterSeconds is { } stopAt)
            {
                if (onIdleStart != null && now >= 1.0)
                {
                    onIdleStart();
                    onIdleStart = null;
                }

                if (now >= stopAt)
                {
                    break;
                }
            }

            if (ShotOnSignal is { } shot && shot.Signal.TakeRequest())
            {
                SaveCanvas(runtime, shot.Path);
                runtime.Log.Info(ScreenshotProblem ?? $"canvas saved to {shot.Path}");
            }

            if (StopSignal.Requested)
            {
                break;
            }

            if (frames != null && frame >= frames)
            {
                if (screenshot != null)
                {
                    SaveCanvas(runtime, screenshot);
                }

                break;
            }
        }

        if (stopScreenshot != null && !DestroyedFromOutside)
        {
            SaveCanvas(runtime, stopScreenshot);
        }
    }

    /// <summary>Where the canvas is saved each time the process gets SIGUSR1 (see <see cref="ScreenshotSignal"/>), or null.</summary>
    public (string Path, ScreenshotSignal Signal)? ShotOnSignal { get; set; }

    /// <summary>
    /// On a new screen, the pictures of screens before the last one are let go, and what the new
    /// one keeps hidden for later (a photo panel, a clear panel) is drawn meanwhile.
    /// </summary>
    private void NoteScreen(Runtime runtime)
    {
        if (runtime.ActiveScreenName == shownScreen)
        {
            return;
        }

        shownScreen = runtime.ActiveScreenName;
        var named = PictureOrder.OnScreen(runtime).ToHashSet(StringComparer.Ordinal);
        var released = pictures.ScreenChanged(named);
        var fontChunks = font?.ScreenChanged() ?? 0;
        // The screen before the last is gone: its objects, its pictures' pixels and its physics
        // are garbage now. One full collection, once the new screen's first frame is shown, gives
        // their memory back, where the collector left alone would keep the pages for later.
        releaseAfterDraw = true;

        runtime.Log.Debug($"screen {shownScreen}: {released} pictures and {fontChunks} font chunks let go, {pictures.Count} pictures kept ({pictures.TextureBytes / 1048576.0:F1} MiB)");
        _ = pictures.DrawAhead(named.Where(n => !pictures.Has(n)).ToList(), CancellationToken.None);
    }

    private void ReleaseIfDue()
    {
        if (releaseAfterDraw)
        {
            releaseAfterDraw = false;
            ScreenMemory.Release();
        }
    }

    /// <summary>What the window holds: the textures of pictures and the font's chunks.</summary>
    public string MemoryNote() =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} picture textures {1:F1} MiB, {2} font chunks", pictures.Count, pictures.TextureBytes / 1048576.0, font?.ChunkCount ?? 0);

    /// <summary>How many draw commands the last drawn frame had.</summary>
    public int LastCommandCount => drawList.Count;

    /// <summary>Frames of the window drawn whole, in parts, and not at all since it opened.</summary>
    public (long Whole, long Parts, long Unchanged) RedrawCounts => presenter!.Counts;

    /// <summary>No wait for the frame rate (measurements draw as fast as they can).</summary>
    public static void Unthrottle() => Raylib.SetTargetFPS(0);

    /// <summary>Draws one frame of the runtime into the window; returns the time taken to build its commands.</summary>
    public TimeSpan DrawOnce(Runtime runtime)
    {
        NoteScreen(runtime);
        var transform = CanvasTransform.Fit(runtime.CanvasSize, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Letterbox);
        var start = Stopwatch.GetTimestamp();
        TreeDrawer.Draw(runtime, drawList);
        var built = Stopwatch.GetElapsedTime(start);
        executor!.Execute(drawList, transform);
        Raylib.EndDrawing();
        ReleaseIfDue();
        return built;
    }

    /// <summary>The tree as draw commands (the list is reused, so a frame allocates nothing), then carried out.</summary>
    private void DrawFrame(Runtime runtime, CanvasTransform transform)
    {
        TreeDrawer.Draw(runtime, drawList);
        executor!.Execute(drawList, transform);
    }

    /// <summary>
    /// How long the loop may wait for input: the engine says when its next step or wake-up is due,
    /// and the wait never runs past the five-second redraw that keeps a window fresh.
    /// </summary>
    private static double WaitSeconds(Runtime runtime, double sinceDraw) => runtime.IdleWaitSeconds(5.0 - sinceDraw);

    /// <summary>Draws the canvas at its own size into an image file.</summary>
    public void SaveCanvas(Runtime runtime, string path)
    {
        var size = runtime.CanvasSize;
        var target = Raylib.LoadRenderTexture((int)size.X, (int)size.Y);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Letterbox);
        DrawFrame(runtime, new CanvasTransform(Vector2.Zero, 1));
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        // Blending leaves the texture's alpha below one along smooth edges; the window shows them opaque.
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.Delete(full);
            if (!Raylib.ExportImage(image, full) || !File.Exists(full))
            {
                ScreenshotProblem = $"the screenshot could not be written to '{full}'";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotProblem = $"the screenshot could not be written to '{path}': {e.Message}";
        }
        finally
        {
            Raylib.UnloadImage(image);
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>Why the last <see cref="SaveCanvas"/> wrote no file; null when it did.</summary>
    public string? ScreenshotProblem { get; private set; }

    private void DrawFontNotice(CanvasTransform transform)
    {
        if (font!.HasJapanese)
        {
            return;
        }

        var p = transform.ToScreen(new Vector2(20, 20));
        Raylib.DrawRectangle((int)p.X, (int)p.Y, (int)(680 * transform.Scale), (int)(150 * transform.Scale), new Color(180, 30, 40, 230));
        Raylib.DrawText("No Japanese font found.", (int)p.X + 12, (int)p.Y + 12, (int)(28 * transform.Scale), Color.White);
        Raylib.DrawText("sudo apt-get install fonts-ipafont-gothic", (int)p.X + 12, (int)(p.Y + (60 * transform.Scale)), (int)(22 * transform.Scale), Color.White);
        Raylib.DrawText("or set \"font\" in settings.json", (int)p.X + 12, (int)(p.Y + (100 * transform.Scale)), (int)(22 * transform.Scale), Color.White);
    }

    private static void FitToScreen()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0)
        {
            return;
        }

        var h = (int)(mh * 0.88);
        var w = h * 9 / 16;
        if (w > mw * 0.9)
        {
            w = (int)(mw * 0.9);
            h = w * 16 / 9;
        }

        Raylib.SetWindowSize(w, h);
        var pos = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowPosition((int)pos.X + ((mw - w) / 2), (int)pos.Y + Math.Max(0, (mh - h) / 2));
        WaitForSize(w, h);
    }

    /// <summary>
    /// The window system answers a resize with an event; until raylib has read it, the screen size
    /// (and the viewport) are still the old ones. Waits briefly for it, so the first frame fits.
    /// </summary>
    private static void WaitForSize(int w, int h)
    {
        var waited = Stopwatch.StartNew();
        while ((Raylib.GetScreenWidth() != w || Raylib.GetScreenHeight() != h) && waited.ElapsedMilliseconds < 300)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(2);
        }
    }

    private static unsafe void SetIcon()
    {
        var icon = PictureBook.Knows("icon/app") ? PictureBook.Draw("icon/app", 128) : null;
        if (icon == null)
        {
            return;
        }

        fixed (byte* data = icon.Rgba)
        {
            var img = new Image { Data = data, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(img);
        }
    }

    public void Dispose()
    {
        if (DestroyedFromOutside)
        {
            // Nothing is left to release on a window that is gone; the process is ending.
            return;
        }

        presenter?.Dispose();
        pictures.Dispose();
        shapes?.Dispose();
        font?.Dispose();
        if (Raylib.IsWindowReady())
        {
            Raylib.CloseWindow();
        }
    }
}
