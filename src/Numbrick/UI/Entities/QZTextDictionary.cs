using Numbrick.Core;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Named texts filled by a template's set-up and read as an ordinary dictionary.</summary>
public sealed class QZTextDictionary : Dictionary<string, Text>
{
    public QZTextDictionary() : base(StringComparer.Ordinal)
    {
    }
}
