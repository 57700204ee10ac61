using Vortelline.ContentGen;
using Vortelline.Tools;

// Writes the game's templates and scenes under the resource root (the first argument, or the game's own).
string root = args.Length > 0 ? args[0] : ResourceRoot.Find();
var output = new Output(root);
BlockTemplates.Write(output);
CharacterTemplates.Write(output);
BunnyTemplates.Write(output);
PumpTemplate.Write(output);
SceneryTemplates.Write(output);
OverlayTemplates.Write(output);
PauseTemplates.Write(output);
HudTemplates.Write(output);
RosterTemplates.Write(output);
MenuScenes.Write(output);
SceneFiles.Write(output);
Console.WriteLine($"{output.Written} files written under {root}");
