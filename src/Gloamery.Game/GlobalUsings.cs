global using Gloamery.Game.Content;
global using Gloamery.Game.Core;
global using Gloamery.Game.Gameplay;
global using Gloamery.Game.Input;
global using Gloamery.Game.Localization;
global using Gloamery.Game.Player;
global using Gloamery.Game.Presentation;
global using Gloamery.Game.UI;
global using SByte = Gloamery.Game.Core.SByte;
