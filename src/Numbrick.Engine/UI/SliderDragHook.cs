namespace Numbrick.Engine.UI;

/// <summary>Called on a slider's drag event before the slider acts; answering false vetoes the slider's own handling.</summary>
public delegate bool SliderDragHook(Slider slider, PointerEventData eventData);
