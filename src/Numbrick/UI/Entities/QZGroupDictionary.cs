using Numbrick.Core;
using Numbrick.Engine.UI;

namespace Numbrick.UI;

/// <summary>Named configuration groups filled by a template's set-up and read as an ordinary dictionary.</summary>
public sealed class QZGroupDictionary : Dictionary<string, QZGroup>
{
    public QZGroupDictionary() : base(StringComparer.Ordinal)
    {
    }
}
