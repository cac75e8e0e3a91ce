/*
 * Ties the settings panel's controls to the shared UserSettings, the sound sources and the
 * vibration flag. Showing the panel writes the stored values into the controls; a player's change
 * goes the other way, into the settings and the sources, and then through SaveData. Because
 * writing a slider can raise the same change handler as the player's hand, the two mute-clicked
 * flags tell these moves apart.
 */
using System.Collections;
using Zelvo.Core.Localization;
using Zelvo.Core.Sound;
using Zelvo.Core.Storage;
using Zelvo.Engine.Controls;
using Zelvo.Engine.Drawing;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Scenes;
using Zelvo.Game.Shell.Startup;
using Zelvo.Game.Toolkit;

namespace Zelvo.Game.Shell.Settings;

/// <summary>
/// The game panel of the settings: effects and music levels with their mutes, vibration and the language. Levels act
/// at once and are stored a second after a change starts, and again when the panel hides.
/// </summary>
public sealed class GameSettings : Component
{
    public Slider? soundSlider;
    public Slider? musicSlider;
    public Graphic? sfxIcon;
    public Graphic? musicIcon;
    public Color EnableColor = Theme.Colors.Action;
    public Color DisableColor = Theme.Colors.Muted;
    public Node? VibOn;
    public Node? VibOff;

    /// <summary>The on-off switch at the end of the vibration row; it follows the global flag like the two faces.</summary>
    public Toggle? VibSwitch;
    public GameLanguage language;
    public bool sfxMuteClicked;
    public bool musicMuteClicked;
    /// <summary>
    /// The engine time from which a change may start a new delayed save.
    /// </summary>
    public float saveTime;
    public Dropdown? selector;
    public Node? languageSelectionPanel;
    public Node? loading;

    private static UserSettings Settings => UserSettings.Instance;

    protected override void OnShown()
    {
        sfxMuteClicked = musicMuteClicked = false;
        // Must come before the levels are used: a stored 80 becomes 0.8.
        AudioLevels.Normalise(Settings);
        sfxChange();
        musicChange();
        ShowVibration(Settings.VibrationActive);
        language = Settings.GetEnumLang();
        // Set silently, so that showing the current language does not count as choosing one.
        selector?.SetValueWithoutNotify((int)language);
        // Set to the present, so that the first change after showing already starts a save.
        saveTime = (float)Engine.Time.UnscaledTime;
    }

    protected override void OnHidden() => Settings.Save();

    public void sfxChange()
    {
        var mute = Settings.SFXMute;
        // Muting shows the slider at 0 but leaves SoundLevel alone, so unmuting brings the old
        // level back.
        var level = mute ? 0 : Settings.SoundLevel;
        foreach (var source in SoundManager.Instance?.SfxSources ?? [])
            source.volume = level;
        MoveSlider(soundSlider, level, ref sfxMuteClicked);
        Tint(sfxIcon, !mute);
    }

    public void musicChange()
    {
        var mute = Settings.MusicMute;
        // The source gets the level scaled by the music maximum, while the slider shows the
        // unscaled level.
        if (SoundManager.Instance?.MusicSource is { } music)
            music.volume = mute ? 0 : Settings.MusicLevel * UserSettings.MAX_MUSIC_VOLUME;
        MoveSlider(musicSlider, mute ? 0 : Settings.MusicLevel, ref musicMuteClicked);
        Tint(musicIcon, !mute);
    }

    // The flag marks the screen's own move of the slider, and only when the slider really moves: a flag left raised
    // would swallow the player's next move.
    private static void MoveSlider(Slider? slider, float value, ref bool ownMove)
    {
        if (slider == null || slider.Value == value)
            return;
        ownMove = true;
        slider.Value = value;
    }

    public void SoundValueChange()
    {
        // This move came from MoveSlider. Taken as the player's, the 0 shown for a mute would be
        // stored as the level and lift the mute.
        if (sfxMuteClicked)
        {
            sfxMuteClicked = false;
            return;
        }

        var value = soundSlider?.Value ?? 0;
        // Moving the slider by hand ends the mute.
        Settings.SFXMute = false;
        Tint(sfxIcon, true);
        Settings.SoundLevel = value;
        foreach (var source in SoundManager.Instance?.SfxSources ?? [])
            source.volume = value;
        SaveData();
    }

    public void MusicValueChange()
    {
        if (musicMuteClicked)
        {
            musicMuteClicked = false;
            return;
        }

        var value = musicSlider?.Value ?? 0;
        Settings.MusicMute = false;
        Tint(musicIcon, true);
        Settings.MusicLevel = value;
        if (SoundManager.Instance?.MusicSource is { } music)
            music.volume = value * UserSettings.MAX_MUSIC_VOLUME;
        SaveData();
    }

    // Mutes and vibration are stored like the levels, so that they last however the game ends.
    public void SFXMute()
    {
        Settings.SFXMute = !Settings.SFXMute;
        sfxChange();
        SaveData();
    }

    public void MusicMute()
    {
        Settings.MusicMute = !Settings.MusicMute;
        musicChange();
        SaveData();
    }

    public void VibrationToggle()
    {
        Settings.VibrationActive = !Settings.VibrationActive;
        Sfx.Play(s => Settings.VibrationActive ? s.DragPlayerStart : s.DragPlayerRelease);
        VibrationManager.Vibration = !VibrationManager.Vibration;
        ShowVibration(VibrationManager.Vibration);
        SaveData();
    }

    private void ShowVibration(bool on)
    {
        VibOn?.SetActive(on);
        VibOff?.SetActive(!on);
        VibSwitch?.SetIsOnWithoutNotify(on);
    }

    public void SaveData()
    {
        var now = (float)Engine.Time.UnscaledTime;
        // Compared before saveTime moves on. With saveTime at 10, changes at 10.0, 10.5 and 11.2 s
        // start one routine, which saves at about 11.0; the last change is left to a later save,
        // such as the one in OnHidden.
        var late = now >= saveTime;
        saveTime = now + 1;
        if (late)
            StartRoutine(SaveSoon());
    }

    private IEnumerator SaveSoon()
    {
        yield return new WaitSeconds(1);
        // Saves what the settings hold now, so changes made during the wait are included.
        Settings.Save();
    }

    public void ShowLanguageList()
    {
        languageSelectionPanel?.SetActive(true);
        StartRoutine(SelectLanguageNextFrame());
    }

    private IEnumerator SelectLanguageNextFrame()
    {
        yield return null;
        selector?.SetValueWithoutNotify((int)language);
    }

    public void ChangeLanguage()
    {
        // Without a selector the current language stands in, and nothing changes.
        var chosen = (GameLanguage)(selector?.Value ?? (int)language);
        if (chosen == language)
            return;
        loading?.SetActive(true);
        language = chosen;
        LanguageChange.To(chosen);
    }

    private void Tint(Graphic? icon, bool on)
    {
        if (icon != null)
            icon.Color = on ? EnableColor : DisableColor;
    }
}
