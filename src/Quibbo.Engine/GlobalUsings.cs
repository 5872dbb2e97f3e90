global using Quibbo.Engine.Core;
global using Quibbo.Engine.Scenes;
