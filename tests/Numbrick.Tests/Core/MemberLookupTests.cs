/*
 * Tests the reflection helpers that find and call methods and static properties by name. The
 * nested Probe supplies private members, overloads and an inherited static, and records calls in
 * Calls so that a test can see which overload ran. A failed lookup gives null or does nothing
 * instead of throwing.
 */
using Numbrick.Core;

namespace Numbrick.Tests.Core;

public class MemberLookupTests
{
    [Theory]
    [InlineData("Secret", true, true)]
    [InlineData("Twice", true, false)] // two overloads: the name alone picks none
    [InlineData("Twice", false, true)] // the one without parameters
    [InlineData("Missing", true, false)]
    [InlineData("", true, false)]
    public void AnInstanceMethodIsFoundByNameOrByNameAndShape(string name, bool simple, bool found)
    {
        Assert.Equal(found, ObjectConvert.getMethodInfo(new Probe(), name, simple) is not null);
    }

    [Fact]
    public void AMethodIsCalledByNameWithItsArgumentsAndAMissingOneIsLeftAlone()
    {
        var probe = new Probe();

        ObjectConvert.invokeMethod(probe, "Twice", [3]);
        ObjectConvert.invokeMethod(probe, "Twice", null);
        ObjectConvert.invokeMethod(probe, "Missing", [3]);
        ObjectConvert.invokeMethod(null, "Twice", null);

        // Exactly two entries: the argument list chose the overload, and neither the missing
        // method nor the null target added a call.
        Assert.Equal(["3", "none"], probe.Calls);
        Assert.Equal(7, ObjectConvert.getDelegate<Func<int>>(probe, "Secret")!());
        // Secret returns int, so it does not fit a Func<string> and no delegate is made.
        Assert.Null(ObjectConvert.getDelegate<Func<string>>(probe, "Secret"));
    }

    [Fact]
    public void StaticsAnswerOnlyWhenTheyAreOfTheAskedType()
    {
        Assert.Equal("made", ObjectConvert.invokeStaticMethod<string>(typeof(Probe), "Make"));
        Assert.Null(ObjectConvert.invokeStaticMethod<Probe>(typeof(Probe), "Make"));
        // Label is declared on the base class, and reflection does not return inherited statics
        // unless asked to.
        Assert.Equal("base", ObjectConvert.getStaticProperty<string>(typeof(Probe), "Label"));
        Assert.Null(ObjectConvert.getStaticProperty<string>(typeof(Probe), "Missing"));
    }

    [Fact]
    public void TypesOfOutsideCodeAreNotLookedInto()
    {
        // Clear is public and has a single overload, so the name would match; null shows that the
        // declaring type is what rules it out.
        Assert.Null(ObjectConvert.getMethodInfo(new List<int>(), "Clear", simple: true));
        Assert.Null(ObjectConvert.invokeStaticMethod<string>(typeof(Environment), "get_MachineName"));
    }

    private class ProbeBase
    {
        public static string Label => "base";
    }

    private sealed class Probe : ProbeBase
    {
        public List<string> Calls { get; } = new();

        /// <summary>
        /// The private members below are reached by name strings, so renaming one compiles but
        /// breaks the lookups above.
        /// </summary>
        private static string Make() => "made";

        private int Secret() => 7;

        private void Twice() => Calls.Add("none");

        private void Twice(int n) => Calls.Add(n.ToString());
    }
}
