using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>A form with a back or close button, which the back key (Escape) presses.</summary>
public interface IBackButtonForm
{
    /// <summary>The button the back key stands for, or null while the form shows none.</summary>
    Button? BackButton { get; }
}
