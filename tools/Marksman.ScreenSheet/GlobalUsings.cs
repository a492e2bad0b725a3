// The engine's types that share a name with System types, one alias each for the whole project.
global using EngineObject = Marksman.Engine.Objects.Object;
global using EngineRandom = Marksman.Engine.Maths.Random;
global using System;
global using System.Linq;
