/*
 * Checks the resource component from request to answer over a temporary assets folder. LoadAsset
 * only queues a request, and the answer comes through the callbacks during a later Update. The
 * shared callbacks write their arguments to m_Answers as text, so a test drives Update by hand and
 * compares the list. The requested type picks the loader, and the updater's callbacks keep the
 * same timing.
 */
using Numbrick.Engine.Framework.Resources;

namespace Numbrick.Engine.Tests.Framework;

public sealed class ResourceComponentTests : IDisposable
{
    private readonly TempFolder m_Assets = new();
    private readonly ResourceComponent m_Resources;
    private readonly List<string> m_Answers = new();
    private readonly LoadAssetCallbacks m_Callbacks;

    public ResourceComponentTests()
    {
        m_Resources = new ResourceComponent(m_Assets.Path);
        // Null user data formats as nothing, so an answer without it ends in a space.
        m_Callbacks = new LoadAssetCallbacks(
            (name, asset, userData) => m_Answers.Add($"ok {name} {asset} {userData}"),
            (name, path, message, userData) => m_Answers.Add($"fail {name} {path} {message} {userData}"));
    }

    public void Dispose() => m_Assets.Dispose();

    [Fact]
    public void SuccessArrivesOnTheNextUpdateWithNameAndUserData()
    {
        // The file starts with a byte order mark, and the answer below has to come without it.
        m_Assets.Write("GameMain/Configs/a.txt", "\uFEFFhello");
        m_Resources.LoadAsset<string>("Assets/GameMain/Configs/a.txt", m_Callbacks, "me");

        Assert.Empty(m_Answers);
        Assert.Equal(1, m_Resources.LoadingAssetCount);
        m_Resources.Update(0f, 0f);

        Assert.Equal(new[] { "ok Assets/GameMain/Configs/a.txt hello me" }, m_Answers);
        Assert.Equal(0, m_Resources.LoadingAssetCount);
    }

    [Fact]
    public void MissingFileFailsLaterWithItsPathAndALogLine()
    {
        using var log = new LogCapture();
        m_Resources.LoadAsset<byte[]>("Assets/GameMain/none.bytes", m_Callbacks, 7);
        Assert.Empty(m_Answers);
        m_Resources.Update(0f, 0f);

        // The leading "Assets" stands for the component's folder, so the rest of the name is
        // looked up below that folder.
        string expectedPath = Path.Combine(m_Assets.Path, "GameMain", "none.bytes");
        Assert.Equal(new[] { $"fail Assets/GameMain/none.bytes {expectedPath} The file does not exist. 7" }, m_Answers);
        Assert.Equal(1, log.Count(expectedPath));
    }

    /// <summary>
    /// The names climb out with either kind of slash, give a rooted path or a drive after the
    /// prefix, or lack the "Assets/" prefix.
    /// </summary>
    [Theory]
    [InlineData("Assets/GameMain/../../secret.txt")]
    [InlineData("Assets//etc/passwd")]
    [InlineData("Assets/GameMain\\..\\x.txt")]
    [InlineData("/etc/passwd")]
    [InlineData("GameMain/a.txt")]
    [InlineData("Assets/C:/x.txt")]
    public void NamesLeavingTheAssetsFolderAreRefused(string assetName)
    {
        // The first name leads to this file, which really exists, so its refusal cannot be
        // mistaken for a missing file.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(m_Assets.Path)!, "secret.txt"), "no");
        m_Resources.LoadAsset<string>(assetName, m_Callbacks);
        m_Resources.Update(0f, 0f);

        Assert.Single(m_Answers);
        // A refused name is not turned into a file path, so the name itself stands in the path's
        // place.
        Assert.StartsWith($"fail {assetName} {assetName} ", m_Answers[0]);
    }

    [Fact]
    public void HigherPriorityLoadsFirstAndLoadsFromCallbacksWaitAFrame()
    {
        m_Assets.Write("GameMain/a.txt", "A");
        m_Assets.Write("GameMain/b.txt", "B");
        var chained = new LoadAssetCallbacks((name, asset, _) =>
        {
            m_Answers.Add($"ok {asset}");
            // This request is made while Update is handing out answers, so it has to wait for the
            // next Update even though a.txt is already queued once.
            if ((string)asset == "B") m_Resources.LoadAsset("Assets/GameMain/a.txt", typeof(string), 0, m_Callbacks, "again");
        });

        // The lower priority is queued first, so the answer order "B", "A" can only come from the
        // priorities 20 and 10.
        m_Resources.LoadAsset("Assets/GameMain/a.txt", typeof(string), 10, chained);
        m_Resources.LoadAsset("Assets/GameMain/b.txt", typeof(string), 20, chained);
        m_Resources.Update(0f, 0f);
        Assert.Equal(new[] { "ok B", "ok A" }, m_Answers);

        m_Resources.Update(0f, 0f);
        Assert.Equal("ok Assets/GameMain/a.txt A again", m_Answers[^1]);
    }

    private sealed class TemplateLoader : IAssetLoader
    {
        public bool TryLoad(string assetName, string filePath, out object? asset, out string errorMessage)
        {
            // One known name gives an object and the rest give null with a message, so one loader
            // serves both the success and the failure case.
            asset = assetName == "Assets/GameMain/Forms/Game" ? new object() : null;
            errorMessage = asset is null ? "unknown template" : "";
            return asset is not null;
        }
    }

    [Fact]
    public void RegisteredLoaderServesItsTypeAndUnknownTypesFail()
    {
        m_Resources.RegisterLoader(typeof(object), new TemplateLoader());
        m_Resources.LoadAsset<object>("Assets/GameMain/Forms/Game", m_Callbacks);
        m_Resources.LoadAsset<object>("Assets/GameMain/Forms/Nope", m_Callbacks);
        // The name is one the template loader knows, yet the load fails because no loader is
        // registered for the type Uri.
        m_Resources.LoadAsset<Uri>("Assets/GameMain/Forms/Game", m_Callbacks);
        m_Resources.Update(0f, 0f);

        Assert.StartsWith("ok Assets/GameMain/Forms/Game System.Object", m_Answers[0]);
        Assert.EndsWith("unknown template ", m_Answers[1]);
        Assert.Contains("No loader is registered for Uri", m_Answers[2]);
    }

    [Fact]
    public void DesktopUpdaterHasNothingToUpdateAndAnswersLater()
    {
        var answers = new List<string>();
        IResourceUpdater updater = m_Resources.Updater;
        // This answer comes straight from the call, while the two requests below answer through
        // callbacks on the next Update.
        Assert.Equal(CheckVersionListResult.Updated, updater.CheckVersionList(12));

        updater.CheckResources((moved, removed, count, length, compressed) => answers.Add($"check {count} {compressed}"));
        updater.UpdateResources("Base", (group, result) => answers.Add($"{group} {result}"));
        Assert.Empty(answers);

        m_Resources.Update(0f, 0f);
        Assert.Equal(new[] { "check 0 0", "Base True" }, answers);
    }
}
