global using System.Numerics;
global using Vortelline.Platform;
