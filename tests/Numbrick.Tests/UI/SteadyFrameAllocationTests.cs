/*
 * Opens two forms, lets them settle for one second, then requires SteadyAllocation to measure zero
 * over 120 further frames.
 */
using Numbrick.Tests.Performance;
using Numbrick.UI;

namespace Numbrick.Tests.UI;

public sealed class SteadyFrameAllocationTests : IDisposable
{
    private readonly UIWorld m_World = new();

    public void Dispose() => m_World.Dispose();

    [Fact]
    public void OpenFormsCostNothingPerFrameOnceUp()
    {
        UiManager.Instance.OpenUIForm(UIFormId.ConfirmForm, new ConfirmFormData("Sure?"));
        UiManager.Instance.OpenUIForm(UIFormId.ShopForm);
        // One second is 50 frames of 0.02 s, which keeps opening costs out of the measurement.
        m_World.Run(1f);

        Assert.Equal(0, SteadyAllocation.Measure(() => m_World.Frames(120)));
    }
}
