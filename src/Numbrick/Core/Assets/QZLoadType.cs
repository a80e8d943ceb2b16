namespace Numbrick.Core;

/// <summary>The form a configuration, data-table or dictionary file is loaded in; decides its folder and extension.</summary>
public enum QZLoadType
{
    Text = 0,
    Bytes = 1,
    OnlyTextInEditor = 2,
    Json = 3,
}
