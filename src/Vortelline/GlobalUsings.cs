global using System.Numerics;
global using Vortelline.Platform;
global using Vortelline.Frontend;
global using Vortelline.Level;
global using Vortelline.Launcher;
global using Vortelline.Play;
global using Vortelline.Audio;
