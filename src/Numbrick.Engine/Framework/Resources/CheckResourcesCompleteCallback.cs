namespace Numbrick.Engine.Framework.Resources;

/// <summary>The outcome of a resource check: how many resources moved, were removed, and must be downloaded (and their sizes).</summary>
public delegate void CheckResourcesCompleteCallback(int movedCount, int removedCount, int updateCount, long updateTotalLength, long updateTotalCompressedLength);
