using System.Text;
using System.Text.Json;

namespace Numbrick.Desktop.Tests.Saves;

/// <summary>The game started on a damaged settings file boots, keeps every readable part and sets the bad ones aside.</summary>
public sealed class DamagedSaveTests
{
    private static readonly TimeSpan s_Boot = TimeSpan.FromSeconds(60);

    [Fact]
    public void AByteOrderMarkALoneSurrogateAndANumberCostOnlyTheirOwnEntries()
    {
        using var temp = new TempFolder();
        string file = Path.Combine(temp.Path, "settings.json");
        string progress = "{\"m_GemNum\":777,\"StageDatas\":[{\"StarNum\":\"three\",\"HighestScore\":90},{\"StarNum\":2,\"HighestScore\":55}]}";
        string json = "{\"GameData\":" + JsonSerializer.Serialize(progress)
            + ",\"Note\":\"keep\\ud800me\",\"CodeVersion\":1,\"Setting.MusicMuted\":\"true\"}";
        File.WriteAllBytes(file, [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(json)]);

        using (var game = SaveRunnerProcess.Start("report", temp.Path))
        {
            // Stage 1's stars are the one field that cannot be read: they take their default, its score stays.
            Assert.Equal(["0", "90"], game.WaitFor("STAGE1", s_Boot));
            Assert.Equal(["777"], game.WaitFor("GEMS", s_Boot));
            Assert.Equal(0, game.WaitForExit(s_Boot));
        }

        using JsonDocument saved = JsonDocument.Parse(File.ReadAllBytes(file));
        JsonElement root = saved.RootElement;
        Assert.Equal("1", root.GetProperty("CodeVersion.Unreadable").GetString());
        Assert.Equal("\"keep\\ud800me\"", root.GetProperty("Note.Unreadable").GetString());
        Assert.Equal(progress, root.GetProperty("GameData.Unreadable").GetString());
        Assert.Equal("true", root.GetProperty("Setting.MusicMuted").GetString());
        Assert.Contains("\"HighestScore\":55", root.GetProperty("GameData").GetString());
        Assert.Empty(Directory.GetFiles(temp.Path, "settings.json.unreadable-*"));
    }
}
