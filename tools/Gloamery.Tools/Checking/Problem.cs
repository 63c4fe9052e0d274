namespace Gloamery.Tools.Checking;

/// <summary>One fault that the check found: where it is, and what is wrong there.</summary>
/// <param name="Place">A source file with its line, such as <c>content/songs/car.song:42</c>, or a bundle id.</param>
public sealed record Problem(string Place, string Reason)
{
    public override string ToString() => $"{Place}: {Reason}";
}
