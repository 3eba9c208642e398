global using Millhaven.Content;
global using Millhaven.Desktop;
global using Millhaven.Game;
global using Zorvik.Core.Runtime;
global using Zorvik.Ecs.Runtime;
global using Zorvik.Generated;
global using Zorvik.Tags.Runtime;
global using Zorvik.UI.Runtime;
