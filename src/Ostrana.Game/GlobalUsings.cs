global using System.Numerics;
global using Ostrana.Engine.Scenes;
