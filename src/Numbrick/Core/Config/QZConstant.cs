/*
 * Gathers fixed names, notification ids, save keys and load priorities as compile-time constants,
 * grouped into nested static classes. Nothing here runs or holds state. The compiler copies each
 * value into the code that reads it, so a separately built assembly keeps the old value until it
 * is rebuilt. The outer class is partial and can gain groups elsewhere, but these nested classes
 * are not, so their members must be added here.
 */
namespace Numbrick.Core;

/// <summary>The constant tables shared by the framework and the game.</summary>
public static partial class QZConstant
{
    /// <summary>Hot-fix and folder names; only <see cref="PATH_Modules"/> is used by the game.</summary>
    public static class Standard
    {
        public const string NameSpace = "QZ.Main";
        public const string FilePrefix = "QZ";
        public const string HFFilePrefix = "HF";
        public const string HFNameSpace = "QZ.Hotfix";
        public const string HotfixDll = "QZ.Hotfix.dll";
        public const string HotfixPdb = "QZ.Hotfix.pdb";
        /// <summary>
        /// The .bytes names repeat the library names in full instead of being built from them, so
        /// renaming a library means editing both constants.
        /// </summary>
        public const string HotfixDllBytes = "QZ.Hotfix.dll.bytes";
        public const string HotfixPdbBytes = "QZ.Hotfix.pdb.bytes";
        public const string HRuntimeDll = "CoreQZ.HRuntime.dll";
        public const string HRuntimePdb = "CoreQZ.HRuntime.pdb";
        public const string HRuntimeDllBytes = "CoreQZ.HRuntime.dll.bytes";
        public const string HRuntimePdbBytes = "CoreQZ.HRuntime.pdb.bytes";
        public const string PATH_UI = "UI";
        public const string PATH_Modules = "Modules";
    }

    /// <summary>Notification ids and keys of the framework's notification bus.</summary>
    public static class Notification
    {
        /// <summary>The framework notification every open form listens to.</summary>
        public const int EID_UI_BASE = 90000;

        /// <summary>
        /// One above EID_UI_BASE, but written as its own literal: moving the base does not move
        /// this id.
        /// </summary>
        public const int EID_UI_LANGUAGE = 90001;
        public const string LANGUAGE = "Language";

        /// <summary>User data: the new orientation as an integer.</summary>
        public const string ORIENTATION = "Orientation";
    }

    /// <summary>Save key names.</summary>
    public static class Player
    {
        public const string DataVersion = "DataVersion";
        public const string UserData = "UserData";
        public const string DailyMissionData = "DailyMissionData";
        public const string AchieveData = "AchieveData";
        public const string GameData = "GameData";
        public const string ShopData = "ShopData";
        public const string LastPlayLevelData = "LastPlayLevelData";
        /// <summary>
        /// The stored text differs from the member name here, so nameof cannot replace it. Changing
        /// a key's text leaves values saved under the old text unread.
        /// </summary>
        public const string NeedOffLine = "play.needOffLine";
        public const string OfflineTime = "play.offlineTime";
        public const string OffLineData = "OffLineData";
        public const string EnterGameTimes = "EnterGameTimes";
        public const string GamingSoundSwitch = "GamingSoundSwitch";
        public const string MusicSwitch = "MusicSwitch";
        public const string VibrateSwitch = "VibrateSwitch";
        public const string RockerSwitch = "RockerSwitch";
        public const string CameraCoefficient = "CameraCoefficient";
        public const string SoundDelay = "SoundDelay";
    }

    /// <summary>Asset load priorities, higher first.</summary>
    public static class AssetPriority
    {
        /// <summary>
        /// Equal numbers set no order among themselves: configuration, data tables and dictionaries
        /// share 100, ahead of everything else in this class.
        /// </summary>
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int MusicAsset = 20;
        public const int SceneAsset = 0;
        public const int SoundAsset = 30;
        public const int UIFormAsset = 50;
        /// <summary>
        /// At 90 this falls between the 100 group and the other aircraft at 80.
        /// </summary>
        public const int MyAircraftAsset = 90;
        public const int AircraftAsset = 80;
        public const int ThrusterAsset = 30;
        public const int WeaponAsset = 30;
        public const int ArmorAsset = 30;
        public const int BulletAsset = 80;
        public const int AsteroiAsset = 80;
        public const int EffectAsset = 80;
    }
}
