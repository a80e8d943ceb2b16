using Numbrick.Engine.Framework.Pooling;

namespace Numbrick.Platform.Net;

/// <summary>Progress of one resource file of a grouped update. Pooled: made by <see cref="Create"/>, given back by <see cref="Release"/>.</summary>
public sealed class UpdateData : IReference
{
    private string m_Name = "";

    public UpdateData()
    {
    }

    public string Name => m_Name;

    public string ResourceGroup { get; set; } = "";

    /// <summary>Bytes so far; the compressed length once it succeeded; 0 when the same resource started twice.</summary>
    public int Length { get; set; }

    /// <summary>The resource's compressed length.</summary>
    public int TotalLength { get; set; }

    public static UpdateData Create(string name, string resourceGroup, int totalLength)
    {
        var data = ReferencePool.Acquire<UpdateData>();
        data.m_Name = name ?? "";
        data.ResourceGroup = resourceGroup ?? "";
        data.TotalLength = totalLength;
        return data;
    }

    public void Release() => ReferencePool.Release(this);

    public void Clear()
    {
        m_Name = "";
        ResourceGroup = "";
        Length = 0;
        TotalLength = 0;
    }
}
