global using Zorvik.Core.Runtime;
global using Zorvik.Ecs.Runtime;
global using Zorvik.Graph.Runtime;
global using Zorvik.Scenes.Runtime;
global using Zorvik.Tags.Runtime;
