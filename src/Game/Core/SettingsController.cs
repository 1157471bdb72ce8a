using LastLine.Platform.Audio;
using LastLine.Platform.Core;
using LastLine.Platform.Display;

namespace LastLine.Game.Core;

/// <summary>
/// The player's settings, kept in the plain store and applied where they act: full screen, the
/// frame cap and the window's place on the display; the volume of sound effects and of music on
/// the audio channels (the on/off switches of <see cref="AudioController"/> stay apart and mute on
/// top); screen shake, the colour-safe cues and the dialogs' text size for the game to read. Every
/// change is saved at once. Full screen also changes from the keyboard, in the host: the setting
/// follows the window, so the choice made either way is the one remembered. The window's place is
/// stored at quit and restored at start, before full screen, so leaving full screen returns there.
/// </summary>
public sealed class SettingsController : Component
{
    public const string FullScreenKey = "isFullScreen";
    public const string FrameCapKey = "frameCap";
    public const string SoundVolumeKey = "soundVolume";
    public const string MusicVolumeKey = "musicVolume";
    public const string ScreenShakeKey = "isScreenShakeOn";
    public const string ColourSafeCuesKey = "isColourSafeCuesOn";
    public const string LargeTextKey = "isLargeTextOn";
    public const string WindowXKey = "windowX";
    public const string WindowYKey = "windowY";
    public const string WindowWidthKey = "windowWidth";
    public const string WindowHeightKey = "windowHeight";

    /// <summary>A volume in whole percent, from silent to full.</summary>
    public const int MaxVolume = 100;

    public const FrameCap DefaultFrameCap = FrameCap.VSync;

    /// <summary>The body texts of dialogs grow by this much with large text.</summary>
    public const float LargeTextScale = 1.25f;

    private static readonly string[] windowKeys = [WindowXKey, WindowYKey, WindowWidthKey, WindowHeightKey];

    private bool storedFullScreen;

    public bool IsFullScreen => Display.IsFullScreen;

    public FrameCap FrameCap { get; private set; } = DefaultFrameCap;

    public int SoundVolume { get; private set; } = MaxVolume;

    public int MusicVolume { get; private set; } = MaxVolume;

    public bool IsScreenShakeOn { get; private set; } = true;

    public bool IsColourSafeCuesOn { get; private set; }

    public bool IsLargeTextOn { get; private set; }

    /// <summary>How much the dialogs' body texts are scaled: 1, or <see cref="LargeTextScale"/> with large text.</summary>
    public static float BodyTextScale => Master.Settings is { IsLargeTextOn: true } ? LargeTextScale : 1f;

    /// <summary>Whether the cues told by red and green carry their second, colour-free sign.</summary>
    public static bool ColourSafeCues => Master.Settings is { IsColourSafeCuesOn: true };

    private IDisplay Display => Engine.Services.Display;

    public void SetFullScreen(bool on)
    {
        Display.SetFullScreen(on);
        StoreFullScreen();
    }

    public void SetFrameCap(FrameCap cap)
    {
        FrameCap = cap;
        Display.SetFrameCap(cap);
        Store(FrameCapKey, (int)cap);
    }

    /// <summary>Sets the effects' volume in percent, heard at once; saved unless <paramref name="save"/> is false (a slider still moving).</summary>
    public void SetSoundVolume(int percent, bool save = true)
    {
        SoundVolume = Math.Clamp(percent, 0, MaxVolume);
        ApplyVolumes();
        Store(SoundVolumeKey, SoundVolume, save);
    }

    /// <summary>Sets the music's volume in percent, as <see cref="SetSoundVolume"/> does the effects'.</summary>
    public void SetMusicVolume(int percent, bool save = true)
    {
        MusicVolume = Math.Clamp(percent, 0, MaxVolume);
        ApplyVolumes();
        Store(MusicVolumeKey, MusicVolume, save);
    }

    public void SetScreenShake(bool on)
    {
        IsScreenShakeOn = on;
        Store(ScreenShakeKey, on ? 1 : 0);
    }

    public void SetColourSafeCues(bool on)
    {
        IsColourSafeCuesOn = on;
        Store(ColourSafeCuesKey, on ? 1 : 0);
    }

    public void SetLargeText(bool on)
    {
        IsLargeTextOn = on;
        Store(LargeTextKey, on ? 1 : 0);
    }

    protected override void Awake()
    {
        if (Registry.Of(Engine).Slot<SettingsController>().ClaimOrLeave(this))
        {
            Read();
            Apply();
        }
    }

    /// <summary>Full screen toggled by the keyboard is saved as if chosen in the dialog.</summary>
    protected override void Update()
    {
        if (Display.IsFullScreen != storedFullScreen)
        {
            StoreFullScreen();
        }
    }

    protected override void OnApplicationQuit()
    {
        if (Display.WindowedPlacement is not { } window)
        {
            return;
        }

        var prefs = Application.Prefs;
        prefs.SetInt(WindowXKey, window.X);
        prefs.SetInt(WindowYKey, window.Y);
        prefs.SetInt(WindowWidthKey, window.Width);
        prefs.SetInt(WindowHeightKey, window.Height);
        prefs.Save();
    }

    private static void Store(string key, int value, bool save = true)
    {
        Application.Prefs.SetInt(key, value);
        if (save)
        {
            Application.Prefs.Save();
        }
    }

    private static WindowPlacement? StoredWindow()
    {
        var prefs = Application.Prefs;
        return Array.TrueForAll(windowKeys, prefs.HasKey)
            ? new WindowPlacement(prefs.GetInt(WindowXKey), prefs.GetInt(WindowYKey), prefs.GetInt(WindowWidthKey), prefs.GetInt(WindowHeightKey))
            : null;
    }

    private void Read()
    {
        var prefs = Application.Prefs;
        storedFullScreen = prefs.GetInt(FullScreenKey, 0) == 1;
        FrameCap = (FrameCap)prefs.GetInt(FrameCapKey, (int)DefaultFrameCap);
        SoundVolume = prefs.GetInt(SoundVolumeKey, MaxVolume);
        MusicVolume = prefs.GetInt(MusicVolumeKey, MaxVolume);
        IsScreenShakeOn = prefs.GetInt(ScreenShakeKey, 1) == 1;
        IsColourSafeCuesOn = prefs.GetInt(ColourSafeCuesKey, 0) == 1;
        IsLargeTextOn = prefs.GetInt(LargeTextKey, 0) == 1;
    }

    private void Apply()
    {
        if (StoredWindow() is { } window)
        {
            Display.RestoreWindow(window);
        }

        if (storedFullScreen != Display.IsFullScreen)
        {
            Display.SetFullScreen(storedFullScreen);
        }

        Display.SetFrameCap(FrameCap);
        ApplyVolumes();
    }

    private void ApplyVolumes()
    {
        Engine.Services.Audio.SetChannelVolume(AudioChannel.Effects, SoundVolume / (float)MaxVolume);
        Engine.Services.Audio.SetChannelVolume(AudioChannel.Music, MusicVolume / (float)MaxVolume);
    }

    private void StoreFullScreen()
    {
        storedFullScreen = Display.IsFullScreen;
        Store(FullScreenKey, storedFullScreen ? 1 : 0);
    }
}
