global using System.Numerics;
global using Gloamery.Engine.Animation;
global using Gloamery.Engine.Assets;
global using Gloamery.Engine.Hosting;
global using Gloamery.Engine.Maths;
global using Gloamery.Engine.Scenes;
global using Gloamery.Engine.Timing;
global using Gloamery.Engine.Tweens;
