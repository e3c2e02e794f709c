namespace Cobblehop.Engine;

/// <summary>Two colliders that overlap.</summary>
readonly record struct Contact(BoxCollider Older, BoxCollider Newer) : IComparable<Contact>
{
    public bool IsOn => Older.IsOn && Newer.IsOn;

    public int CompareTo(Contact other) =>
        Older == other.Older ? Newer.Serial - other.Newer.Serial : Older.Serial - other.Older.Serial;
}

/// <summary>
/// Compares each step's contacts with the last one's. Exits are told first, then enters and stays, each in the order in
/// which the colliders were created. A contact is dropped in silence once either collider is off.
/// </summary>
sealed class Triggers
{
    List<Contact> contacts = [], before = [];

    public void Step(ColliderSet colliders)
    {
        (before, contacts) = (contacts, before);
        contacts.Clear();
        colliders.FindContacts(contacts);
        contacts.Sort();

        foreach (var contact in before)
        {
            if (contact.IsOn && contacts.BinarySearch(contact) < 0) Tell(contact, Hook.TriggerExit);
        }

        int kept = 0;
        for (int i = 0; i < contacts.Count; i++)
        {
            var contact = contacts[i];
            bool isKnown = before.BinarySearch(contact) >= 0;

            // An earlier hook may have switched a collider off. If so, an enter that was never told is still owed.
            if (isKnown || contact.IsOn) contacts[kept++] = contact;
            if (contact.IsOn) Tell(contact, isKnown ? Hook.TriggerStay : Hook.TriggerEnter);
        }
        contacts.RemoveRange(kept, contacts.Count - kept);
    }

    // The second side hears even if the first one reacts by vanishing, as a coin does.
    static void Tell(Contact contact, Hook hook)
    {
        Tell(contact.Older.Node, hook, contact.Newer);
        Tell(contact.Newer.Node, hook, contact.Older);
    }

    static void Tell(Node node, Hook hook, BoxCollider other)
    {
        for (int i = 0; i < node.Components.Count && node.IsLive; i++) node.Components[i].Call(hook, other);
    }
}
