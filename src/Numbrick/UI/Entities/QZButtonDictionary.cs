using Numbrick.Core;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Named buttons filled by a template's set-up and read as an ordinary dictionary.</summary>
public sealed class QZButtonDictionary : Dictionary<string, Button>
{
    public QZButtonDictionary() : base(StringComparer.Ordinal)
    {
    }
}
