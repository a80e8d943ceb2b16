using Xunit.Abstractions;

namespace Numbrick.Tests.Proof;

/// <summary>
/// Feeds every damaged input to one parser. The parser answers null when it took the input as valid, or its
/// message when it refused it; a throw, or a refusal without a message, fails the test naming the input.
/// </summary>
internal static class BadInputRun
{
    public static void Check(ITestOutputHelper output, string parser, List<(string Kind, byte[] Bytes)> inputs, Func<byte[], string?> parse)
    {
        int refused = 0;
        foreach ((string kind, byte[] bytes) in inputs)
        {
            string? message;
            try
            {
                message = parse(bytes);
            }
            catch (Exception exception)
            {
                Assert.Fail($"{parser}: the input '{kind}' ({bytes.Length} bytes) threw {exception.GetType().Name}: {exception.Message}");
                return;
            }
            if (message == null) continue;
            Assert.False(string.IsNullOrWhiteSpace(message), $"{parser}: the input '{kind}' was refused without a message");
            refused++;
        }
        output.WriteLine($"{parser}: {inputs.Count} bad inputs, {refused} refused with a message, {inputs.Count - refused} read as valid");
    }
}
