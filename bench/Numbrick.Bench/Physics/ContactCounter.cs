using Numbrick.Engine.Physics;

namespace Numbrick.Bench.Physics;

/// <summary>The listener of the benchmark balls: counts what it is handed, as a game handler would at least read it.</summary>
internal sealed class ContactCounter : IContactListener
{
    public int Count { get; private set; }

    public int Triggers { get; private set; }

    public void OnContactBegin(in Contact contact) => Count++;

    public void OnTriggerEnter(in Contact contact)
    {
        Count++;
        Triggers++;
    }
}
