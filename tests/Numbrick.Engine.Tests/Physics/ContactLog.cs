using Numbrick.Engine.Physics;

namespace Numbrick.Engine.Tests.Physics;

/// <summary>Records every contact a body receives, with an optional reaction run inside the handler.</summary>
internal sealed class ContactLog : IContactListener
{
    public List<Contact> Solid { get; } = new();

    public List<Contact> Triggers { get; } = new();

    public Action<Contact>? OnSolid { get; set; }

    public void OnContactBegin(in Contact contact)
    {
        Solid.Add(contact);
        OnSolid?.Invoke(contact);
    }

    public void OnTriggerEnter(in Contact contact) => Triggers.Add(contact);
}
