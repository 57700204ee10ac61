global using System.Numerics;
global using Vortelline.Platform;
global using Vortelline.Frontend;
