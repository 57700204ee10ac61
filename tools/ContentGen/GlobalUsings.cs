global using Vortelline.Cameras;
global using Vortelline.Frontend;
global using Vortelline.Launcher;
global using Vortelline.Level;
global using Vortelline.Platform;
global using Vortelline.Play;
global using Vortelline.Audio;
