namespace Numbrick.Core;

public static partial class QZDebug
{
    public static void LogD(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (IsDeBug()) Log(GetMessage(format, arg0, arg1, arg2, arg3));
    }

    public static void LogI(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (IsDeBug()) Info(GetMessage(format, arg0, arg1, arg2, arg3));
    }

    public static void LogDR(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (IsDeBug()) LogError(GetMessage(format, arg0, arg1, arg2, arg3));
    }

    public static void LogDG(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (IsDeBug()) LogGreen(GetMessage(format, arg0, arg1, arg2, arg3));
    }

    public static void LogW(string format, object? arg0 = null, object? arg1 = null, object? arg2 = null)
    {
        if (IsDeBug()) LogWarning(GetMessage(format, arg0, arg1, arg2, null));
    }

    public static void LogE(string format, object? arg0, object? arg1 = null, object? arg2 = null, object? arg3 = null)
    {
        if (IsDeBug()) Error(GetMessage(format, arg0, arg1, arg2, arg3));
    }

    /// <summary>An error line with a stack text, under the gate (the platform's crash relay writes through it).</summary>
    public static void LogEST(object? stackTrace, string format, object? arg0 = null, object? arg1 = null, object? arg2 = null)
    {
        if (IsDeBug()) Error(GetMessage(format, arg0, arg1, arg2, null), stackTrace);
    }

    /// <summary>
    /// Formats with the leading run of present arguments only: with no first argument the format comes back as it
    /// is, placeholders and all; an argument after the first absent one is ignored.
    /// </summary>
    public static string GetMessage(string format, object? arg0, object? arg1, object? arg2, object? arg3)
    {
        if (arg0 is null) return format;
        if (arg1 is null) return QZString.Format(format, arg0);
        if (arg2 is null) return QZString.Format(format, arg0, arg1);
        if (arg3 is null) return QZString.Format(format, arg0, arg1, arg2);
        return QZString.Format(format, arg0, arg1, arg2, arg3);
    }
}
