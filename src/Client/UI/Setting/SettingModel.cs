/*
 * Flips the sound and vibration switches, writes each new state as 1 or 0, and applies stored
 * states when ShowScene arrives. The live state sits in AudioMgr and VibrationSwitch; no copy is
 * kept here, so a toggle starts from what is in effect.
 */
using FruitMerge.Client.Assets;
using FruitMerge.Client.Framework;
using FruitMerge.Client.Framework.Module;
using FruitMerge.Client.Framework.Msg;
using FruitMerge.Client.Platform;

namespace FruitMerge.Client.UI.Setting;

/// <summary>Carries out and stores the sound and vibration switches; restores them at the end of start-up.</summary>
public sealed class SettingModel : BaseModel
{
    public const string SoundKey = "SettingSoundKey";
    public const string VibrationKey = "SettingVibrationKey";

    /// <summary>Sound follows the effect switch: music and effects both take its opposite.</summary>
    public void SetSoundOn()
    {
        var audio = AudioMgr.Instance;
        // Without an audio manager nothing is flipped or stored.
        if (audio is null)
        {
            return;
        }

        // With effects on and music off, on becomes false: both end up off and 0 is stored.
        var on = !audio.IsOpenEffect;
        audio.IsOpenEffect = on;
        audio.IsOpenBGM = on;
        PrefsUtil.WriteInt(SoundKey, on ? 1 : 0);
    }

    public void SetVibrationOn()
    {
        var on = !VibrationSwitch.IsOpen();
        VibrationSwitch.SetOpen(on);
        PrefsUtil.WriteInt(VibrationKey, on ? 1 : 0);
    }

    public void RestoreSwitches(object? argument)
    {
        // A missing key leaves the current state alone; a stored value other than 1 reads as off.
        if (PrefsUtil.HasKey(SoundKey) && AudioMgr.Instance is { } audio)
        {
            audio.IsOpenEffect = PrefsUtil.ReadInt(SoundKey, 1) == 1;
        }

        if (PrefsUtil.HasKey(VibrationKey))
        {
            VibrationSwitch.SetOpen(PrefsUtil.ReadInt(VibrationKey, 1) == 1);
        }
    }

    protected override void OnInit() => CtrlDispatcher!.AddListener(CtrlMsg.ShowScene, RestoreSwitches);

    protected override void OnDispose() => CtrlDispatcher?.RemoveListener(CtrlMsg.ShowScene, RestoreSwitches);
}
