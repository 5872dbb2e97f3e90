// Helpers shared by the test folders.
global using Quibbo.Game.Tests.Core.Gameplay;
global using Quibbo.Game.Tests.Core.LevelFlow;
global using Quibbo.Game.Tests.Core.Startup;
global using Quibbo.Game.Tests.Core.Menu;
global using Quibbo.Game.Tests.Core.Texts;
