/*
 * Pairs one float, fixed by the public constructor and exposed without a setter, with the error
 * code inherited from QZValue, which stays writable.
 */
using System.Text.Json.Serialization;

namespace Numbrick.Core;

/// <summary>One float value with an error code.</summary>
public sealed class QZFloatValue : QZValue
{
#pragma warning disable IDE1006 // Bridge names: the native bridge exchanges these fields by name
    [JsonInclude] private float mValue = 0;
#pragma warning restore IDE1006

    private QZFloatValue() { }

    public QZFloatValue(float value) => mValue = value;

    public float Value => mValue;
}
