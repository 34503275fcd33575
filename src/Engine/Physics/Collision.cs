namespace Engine;

/// <summary>What a physics contact reports: the other body's object and the points where the two touch.</summary>
public sealed class Collision
{
    public Collision(GameObject? other, IReadOnlyList<ContactPoint> contacts)
    {
        gameObject = other;
        this.contacts = contacts;
    }

    /// <summary>The object touched; none when it is gone.</summary>
    public readonly GameObject? gameObject;

    public readonly IReadOnlyList<ContactPoint> contacts;

    public int contactCount => contacts.Count;
}
