using System.Globalization;

namespace Numbrick.Tests.Core;

/// <summary>Sets the current culture for the life of a test and puts the old one back.</summary>
internal sealed class CultureScope : IDisposable
{
    private readonly CultureInfo m_Saved = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = m_Saved;
}
