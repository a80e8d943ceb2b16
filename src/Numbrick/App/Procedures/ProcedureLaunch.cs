/*
 * Does its whole setup in OnEnter and moves on to ProcedureSDKInit at the first update. It reads
 * the boot options and the stored settings and writes the results to the boot context, the fitted
 * cameras and the framework's localization, resource and sound services. The order in OnEnter
 * matters: the language must be settled before the resource variant is derived from it and before
 * the default dictionary is set up.
 */
using Numbrick.Data;
using Numbrick.Engine.Diagnostics;
using Numbrick.Engine.Framework.Fsm;
using Numbrick.Engine.Framework.Procedures;
using Numbrick.Engine.Framework.Settings;
using Numbrick.Engine.Framework.Sound;
using Numbrick.App.Entry;

namespace Numbrick.App.Procedures;

/// <summary>The first procedure: fits the cameras, chooses language and resource variant, applies the sound settings.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    public const string MusicMutedSetting = "Setting.MusicMuted";
    public const string MusicVolumeSetting = "Setting.MusicVolume";
    public const string SoundMutedSetting = "Setting.SoundMuted";
    public const string SoundVolumeSetting = "Setting.SoundVolume";
    public const float DefaultVolume = 0.7f;

    public ProcedureLaunch(BootContext context) : base(context) { }

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<ProcedureComponent> fsm)
    {
        BootOptions options = Context.Options;
        FrameworkSet framework = Context.Framework;

        // A 1080×2400 screen with a 1080×1920 reference, for example, gives ratios of 0.8 and
        // 1.25, so the size is 9.6 × 1.25 = 12.
        Context.CameraOrthographicSize = CameraFit.GetOrthographicSize(
            options.ScreenWidth, options.ScreenHeight, options.ReferenceWidth, options.ReferenceHeight);
        for (int i = 0; i < Context.FittedCameras.Count; i++) Context.FittedCameras[i].OrthographicSize = Context.CameraOrthographicSize;
        Context.BuiltinData.InitBuildInfo();
        LanguageSettings.Init(framework.Setting, framework.Localization);
        // LanguageSettings.Init has just set English, whatever was stored, so GetVariant answers
        // "en-us" here.
        framework.Resource.CurrentVariant = LanguageSettings.GetVariant(framework.Localization.Language);
        InitSoundSettings(framework.Setting, framework.Sound);
        Context.BuiltinData.InitDefaultDictionary(framework.Localization);
        Context.Platform.InitSdk(0);
        Log.Info($"Launch: camera size {Context.CameraOrthographicSize:0.###}, language {framework.Localization.Language}, variant {framework.Resource.CurrentVariant}.");
    }

    protected override void OnUpdate(IFsm<ProcedureComponent> fsm, float elapsedSeconds, float realElapsedSeconds)
        => ChangeState<ProcedureSDKInit>(fsm);

    /// <summary>
    /// Each group has its own mute flag and volume; where nothing is stored, the fallbacks leave it
    /// unmuted at 0.7.
    /// </summary>
    private static void InitSoundSettings(SettingComponent settings, SoundComponent sound)
    {
        ApplyMute(settings, sound, SoundComponent.MusicGroupName, MusicMutedSetting);
        sound.SetVolume(SoundComponent.MusicGroupName, settings.GetFloat(MusicVolumeSetting, DefaultVolume));
        ApplyMute(settings, sound, SoundComponent.SoundGroupName, SoundMutedSetting);
        sound.SetVolume(SoundComponent.SoundGroupName, settings.GetFloat(SoundVolumeSetting, DefaultVolume));
    }

    // Muting stores the value back, so a first start writes both flags as false, in the first frame's save.
    private static void ApplyMute(SettingComponent settings, SoundComponent sound, string group, string settingName)
        => sound.MuteWithNextSave(group, settings.GetBool(settingName, false));
}
