/*
 * Boots the whole game without a window on a prepared save and walks one path through it, reading
 * the thread's allocation counter around each frame. The stages run in a fixed order, because each
 * starts from the screen the previous one left open. At every stage Measure turns the frames into
 * a FrameBytes, and AssertSteady holds that to a limit set by the number of countdowns running.
 * Taps, waits and warm-up frames fall between the measures, so what they allocate is not counted.
 */
using System.Numerics;
using Numbrick.App.Headless;
using Numbrick.Engine.Scenes;
using Numbrick.Engine.UI;
using Numbrick.Meta.Home;
using Numbrick.Tests.Meta.Home;
using Numbrick.Play.Board;
using Numbrick.Screens.Daily;
using Numbrick.Screens.Rewards;
using Numbrick.Tests.Content;
using Numbrick.UI;
using Xunit.Abstractions;

namespace Numbrick.Tests.Performance;

/// <summary>
/// Steady frames of the meta screens allocate nothing, Tick and BuildDrawList together: the home screen idle, the
/// shop's gift list dragged and coasting, the wheel spinning and the reward popup over it. The only bytes are the
/// countdown texts that change once a second (the daily tab's, the cooling wheel's): a frame that ticks one makes
/// that text and nothing else.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public sealed class MetaSteadyFrameTests(ITestOutputHelper output)
{
    private const int BootFrames = 60 * 60;
    private const int SettleFrames = 60 * 10;
    private const int WarmUpFrames = 60;
    /// <summary>
    /// Two seconds at 60 frames a second. The three ticks AssertSteady grants each countdown follow
    /// from this length, so change the two together.
    /// </summary>
    private const int MeasuredFrames = 120;

    /// <summary>What one countdown tick may make: its text, "hh:mm:ss" alone or inside its localised sentence.</summary>
    private const long CountdownTickCeiling = 128;

    [Fact]
    public void HomeShopWheelAndRewardPopupAllocateOnlyTheirCountdownTexts()
    {
        string data = Path.Combine(Path.GetTempPath(), "numbrick-meta-steady-" + Guid.NewGuid().ToString("N"));
        try
        {
            using HeadlessGame game = BootToHome(data);
            HomeForm home = Home(game)!;
            game.Frames(SettleFrames);
            AssertSteady("the home screen idle", Measure(game, game.Frame), countdowns: 1);

            game.Tap(home.BottomTabNode!.Btns[(int)BottomTabType.ShopType].Btn!);
            game.Frames(SettleFrames);
            Assert.Equal((int)BottomTabType.ShopType, home.PageView!.Pager.CurrentPageIndex);
            ScrollRect list = home.ShopTabNode!.mGiftScrollRect!;
            Vector3 centre = list.Transform.Position;
            Vector2 at = HeadlessGame.Design(new Vector2(centre.X, centre.Y));
            // Captured by Drag and carried from the warm-up into the measure, so the finger moves
            // on without a jump. The sweep reaches 300 design pixels either way and repeats about
            // every 126 frames.
            int step = 0;
            void Drag()
            {
                game.App.OnPointerMove(at + new Vector2(0f, MathF.Sin(step++ * 0.05f) * 300f));
                game.Frame();
            }
            game.App.OnPointerDown(at);
            for (int i = 0; i < WarmUpFrames; i++) Drag();
            // Read after warm-up step 59, about 57 pixels below the centre; the last measured
            // step, 179, is at about 137, so a list that follows the finger ends elsewhere.
            Vector2 before = list.Content!.AnchoredPosition;
            AssertSteady("the shop's gift list dragged", Measure(game, Drag), countdowns: 1);
            Assert.True(list.IsDragging && list.Content.AnchoredPosition != before, "the drag did not move the gift list");
            game.App.OnPointerUp(at + new Vector2(0f, -300f));
            AssertSteady("the shop's gift list coasting", Measure(game, game.Frame), countdowns: 1);

            game.Tap(home.BottomTabNode.Btns[(int)BottomTabType.StageType].Btn!);
            game.Frames(WarmUpFrames);
            game.Tap(home.StageTabNode!.SpinBtn!);
            SpinForm wheel = Opened<SpinForm>(game, UIFormId.SpinForm);
            Assert.True(wheel.PlayBtn!.TryPress(), "the free spin did not take the press");
            // The spin has to outlast these 30 frames and the 120 measured ones; the mIsSpin check
            // below fails if it does not.
            game.Frames(WarmUpFrames / 2);
            AssertSteady("the wheel spinning", Measure(game, game.Frame), countdowns: 1);
            Assert.True(wheel.mIsSpin, "the wheel stopped before the measure ended");

            // Nothing is pressed here: the wait runs the spin out until the popup opens.
            Opened<GetRewardForm>(game, UIFormId.GetRewardForm);
            game.Frames(WarmUpFrames);
            // The wheel under the popup now cools down, with its own countdown.
            AssertSteady("the reward popup", Measure(game, game.Frame), countdowns: 2);
        }
        finally
        {
            // The game is declared inside the try, so it is disposed before its folder is deleted.
            // A failed delete must not hide the test's own result.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }

    private static HeadlessGame BootToHome(string data)
    {
        // Written before the game is constructed, so that the save is there when it starts on this
        // folder.
        HomeScreenSave.Write(data);
        var game = new HeadlessGame(Path.Combine(RepoPaths.Root, "assets"), dataDirectory: data);
        Assert.True(game.RunUntil(() => Home(game) is { PageView.IsInitEnd: true }, BootFrames), "the home screen never opened");
        return game;
    }

    private static HomeForm? Home(HeadlessGame game) => game.Game?.CurHomeForm as HomeForm;

    /// <summary>
    /// Two countdowns may tick in the same frame, so both limits scale: one allows 3 allocating
    /// frames of up to 128 B, two allow 6 of up to 256 B.
    /// </summary>
    private void AssertSteady(string what, FrameBytes frames, int countdowns)
    {
        output.WriteLine($"{what}: {frames.Total} B over {MeasuredFrames} frames, {frames.Allocating} frames allocating, largest {frames.Largest} B");
        // A one-second countdown ticks at most three times in two seconds of frames.
        Assert.True(frames.Allocating <= countdowns * 3 && frames.Largest <= countdowns * CountdownTickCeiling,
            $"{what}: {frames.Allocating} of {MeasuredFrames} frames allocated, up to {frames.Largest} B; only the {countdowns} countdown text(s) may, up to {CountdownTickCeiling} B a tick.");
    }

    /// <summary>
    /// The delegate is made by the caller before the first counter reading, so it adds nothing to a
    /// frame.
    /// </summary>
    private static FrameBytes Measure(HeadlessGame game, Action frame)
    {
        var bytes = new FrameBytes();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            if (made == 0) continue;
            bytes.Total += made;
            bytes.Allocating++;
            bytes.Largest = Math.Max(bytes.Largest, made);
        }
        return bytes;
    }

    /// <summary>
    /// Polls for up to 600 frames, since a form may take a while to load; a missing form or a logic
    /// of another type both read as null and keep it waiting. The warm-up frames then run before
    /// the caller measures.
    /// </summary>
    private static T Opened<T>(HeadlessGame game, UIFormId id) where T : class
    {
        T? form = null;
        string asset = UIExtension.GetAssetPath(UIExtension.GetUIFormInfo(id)!);
        Assert.True(game.RunUntil(() => (form = game.App.Entry!.UI.GetUIForm(asset)?.Logic as T) is not null, 60 * 10), $"{id} never opened");
        game.Frames(WarmUpFrames);
        return form!;
    }

    /// <summary>
    /// A struct, so keeping the tally puts nothing on the heap being measured.
    /// </summary>
    private struct FrameBytes
    {
        public long Total;
        public int Allocating;
        public long Largest;
    }
}
