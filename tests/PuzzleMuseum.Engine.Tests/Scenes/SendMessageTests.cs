/*
 * Checks how SendMessage picks a method by name and argument. Receiver offers overloads that each
 * note in Heard which one ran, so the list shows both the choice and that there was a single call.
 */
using PuzzleMuseum.Engine;

namespace PuzzleMuseum.Engine.Tests.Scenes;

public class SendMessageTests : EngineTest
{
    class Receiver : Behaviour
    {
        public readonly List<string> Heard = new();
        void Answer() => Heard.Add("none");
        void Answer(string payload) => Heard.Add("text " + payload);
        void Answer(int n) => Heard.Add("number " + n);
        void Quiet() => Heard.Add("quiet");
    }

    /// <summary>
    /// Reflection on a derived type does not list private methods of its base, so the lookup has to
    /// search the base types as well.
    /// </summary>
    sealed class Derived : Receiver { }

    [Theory]
    [InlineData("Answer", "true", "text true")]
    [InlineData("Answer", 3, "number 3")]
    [InlineData("Answer", null, "none")]
    [InlineData("Quiet", "ignored", "quiet")]
    public void A_message_reaches_the_overload_that_takes_its_argument(string method, object? argument, string heard)
    {
        var r = new GameObject("r").AddComponent<Derived>();
        Assert.True(r.SendMessage(method, argument));
        Assert.Equal(new[] { heard }, r.Heard);
    }

    [Fact]
    public void A_message_nobody_takes_reports_it()
    {
        var r = new GameObject("r").AddComponent<Receiver>();
        Assert.False(r.SendMessage("Missing", "x"));
        Assert.Empty(r.Heard);
    }
}
