using EmberWings.Engine;

namespace Game.Missions.Common;

/// <summary>What a mission's set piece builds on: the land, and the templates its systems spawn from.</summary>
internal sealed record MissionSetting(HeightField Field, TemplateReferences Templates);
