using Numbrick.Core;

namespace Numbrick.Platform;

/// <summary>The base of the platform's result records: the call, its success, a code and a message.</summary>
public class NormalResultsData : QZModelBase
{
    public string callBackName = "";
    public bool ret;
    public int code;
    public string msg = "";

    public string GetErrorMessage() => QZString.Format("call: {0} code: {1}, msg: {2}", callBackName, code, msg);
}
