namespace Numbrick.Play.Board;

/// <summary>
/// The process-wide counter of entity ids: -1, -2, -3 ... Negative ids never meet the ids of table rows, which
/// the shown data also carries.
/// </summary>
public static class EntitySerialIds
{
    private static int s_SerialId;

    public static int GenerateSerialId() => --s_SerialId;
}
