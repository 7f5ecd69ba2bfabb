using Desktop.Audio;
using Desktop.Input;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Desktop.Interface;

/// <summary>
/// The desktop side of input, interface and audio. Create it after the window and the audio device
/// are open and before the first frame: it loads the fonts, adds the input, interface and audio
/// systems to the loop (live keyboard and mouse, or the replay of <paramref name="inputReplayPath"/>),
/// and draws the interface with <see cref="Draw"/> each frame. Dispose before the device and window close.
/// A bad replay file throws <see cref="FormatException"/> naming the file and line.
/// </summary>
internal sealed class DesktopInterface : IDisposable
{
    private readonly RaylibFontStore fonts = new();
    private readonly InterfaceRenderer renderer;
    private readonly RaylibAudioBackend audio;
    private readonly UISystem ui = new();

    public DesktopInterface(string? inputReplayPath, bool audioDeviceReady)
    {
        IInputBackend backend = inputReplayPath is null ? new RaylibInputBackend() : ScriptedInputBackend.FromFile(inputReplayPath);
        LoadFonts();
        renderer = new InterfaceRenderer(fonts);
        audio = new RaylibAudioBackend(audioDeviceReady);
        GameLoop.AddSystem(new InputSystem(backend, KeyboardMouseMap.CreateDefault()));
        GameLoop.AddSystem(ui);
        GameLoop.AddSystem(new AudioSystem(audio));
    }

    /// <summary>Folder of the shipped fonts next to the executable.</summary>
    public static string FontsDirectory => Path.Combine(AppContext.BaseDirectory, "content", "fonts");

    /// <summary>Draws this frame's interface; call after the scene, before EndDrawing.</summary>
    public void Draw() => renderer.Draw(ui.DrawList);

    public void Dispose()
    {
        renderer.Dispose();
        audio.Dispose();
        fonts.Dispose();
    }

    private void LoadFonts()
    {
        try
        {
            FontLibrary.LoadStandard(FontsDirectory);
        }
        catch (FileNotFoundException e)
        {
            Console.Error.WriteLine($"{e.Message} Texts use the built-in font.");
            return;
        }
        foreach (var font in FontLibrary.All) fonts.Load(font);
        FontLibrary.Measurer = new RaylibTextMeasurer(fonts);
    }
}
