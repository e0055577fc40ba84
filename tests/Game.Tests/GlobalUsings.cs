global using Game.Tests.Fixtures;
