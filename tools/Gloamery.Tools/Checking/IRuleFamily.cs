namespace Gloamery.Tools.Checking;

/// <summary>Rules of one kind, which judge the whole of the shipped content at once.</summary>
public interface IRuleFamily
{
    IEnumerable<Problem> Find(Shipped content);
}
