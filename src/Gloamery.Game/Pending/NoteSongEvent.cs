/*
 * Gives note events a common type that other classes can derive from.
 */
namespace Gloamery.Game.Core;

public class NoteSongEvent { }
