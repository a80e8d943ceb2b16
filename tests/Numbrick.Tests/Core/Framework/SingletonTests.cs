/*
 * Checks QZInstance, the base that makes a manager on the first read of Instance and then calls
 * its InitData once. The constructor installs a new game context, so a test does not meet a
 * manager made by another one. Steps is static and outlives the context, so the test that reads it
 * clears it first.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core.Framework;

/// <remarks>Managers live in the game context; each test has its own, so the class runs beside others.</remarks>
public sealed class SingletonTests : IDisposable
{
    public SingletonTests() => GameEntryBase.Context = new GameContext();

    public void Dispose() => ProbeManager.ResetInstance();

    [Fact]
    public void TheInstanceIsMadeOnceAndInitialisedOnceAfterItsConstructor()
    {
        ProbeManager.Steps.Clear();

        ProbeManager first = ProbeManager.Instance;
        ProbeManager second = ProbeManager.Instance;

        Assert.Same(first, second);
        Assert.Same(first, first.SeenDuringInit);
        Assert.Equal(new[] { "constructor", "init" }, ProbeManager.Steps);
    }

    [Fact]
    public void TheTestHooksReplaceAndForgetTheInstance()
    {
        ProbeManager original = ProbeManager.Instance;
        ProbeManager.ResetInstance();
        Assert.False(ProbeManager.HasInstance);
        Assert.NotSame(original, ProbeManager.Instance);
    }

    private sealed class ProbeManager : QZInstance<ProbeManager>
    {
        public static readonly List<string> Steps = new();

        private ProbeManager() => Steps.Add("constructor");

        public ProbeManager? SeenDuringInit { get; private set; }

        public override void InitData()
        {
            Steps.Add("init");
            // Reads Instance while it is still being initialised. The base must have stored the
            // object before calling InitData, or this read could not return the same one.
            SeenDuringInit = Instance;
        }
    }
}
