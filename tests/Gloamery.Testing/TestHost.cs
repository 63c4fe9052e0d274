namespace Gloamery.Testing; internal sealed class Anchor;
