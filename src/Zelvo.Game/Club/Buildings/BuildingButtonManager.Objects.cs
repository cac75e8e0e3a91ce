/*
 * Pairs each building kind with its content, information and location nodes, and each stadium
 * segment with its panel, so the rest of the class can show and hide them by enum value.
 * SetObjects and SetPartPanel fill the fields; Objects and PartPanels read them back at each call.
 * A pairing changed on the writing side must change on the reading side too, or the page would
 * show one kind's nodes for another. Fields not yet filled stay null, which the callers allow for.
 */
using Zelvo.Core.Api.Facilities;
using Zelvo.Engine.Scenes;

namespace Zelvo.Game.Club.Buildings;

/// <summary>The detail objects of each kind and the stadium's part panels, as the page's layout hands them over.</summary>
public sealed partial class BuildingButtonManager
{
    public Node? Hospital, HospitalInfo, HospitalLocation;
    public Node? Managebuilding, ManagebuildingInfo, ManagebuildingLocation;
    public Node? Rnd, RndInfo, RndLocation;
    public Node? Trainingground, TraininggroundInfo, TraininggroundLocation;
    public Node? Transferbuilding, TransferbuildingInfo, TransferbuildingLocation;
    public Node? Transport, TransportInfo, TransportLocation;
    public Node? Youthacademy, YouthacademyInfo, YouthacademyLocation;
    public Node? Userstadium, UserstadiumInfo, UserstadiumLocation;

    /// <summary>
    /// The field names differ from the segment names, and SetPartPanel holds the pairing: the
    /// Pitchgrass panel, for example, lands in stadiumInfoChaman.
    /// </summary>
    public Node? stadiumInfoChaman, stadiumInfoSako, stadiumInfotablo, stadiumInfoResturan, stadiumInfoMuseum, stadiumInfoRecovery, stadiumInfoParking;

    /// <summary>
    /// The last arm serves Userstadium and also any undefined value, so callers that must reject
    /// unknown kinds check first, as GetContentByBuildingType does. The tuple copies the
    /// references; assigning to its items leaves the fields unchanged.
    /// </summary>
    public (Node? Content, Node? Info, Node? Location) Objects(UserBuilding.Type kind) => kind switch
    {
        UserBuilding.Type.Hospital => (Hospital, HospitalInfo, HospitalLocation),
        UserBuilding.Type.Managebuilding => (Managebuilding, ManagebuildingInfo, ManagebuildingLocation),
        UserBuilding.Type.Rnd => (Rnd, RndInfo, RndLocation),
        UserBuilding.Type.Trainingground => (Trainingground, TraininggroundInfo, TraininggroundLocation),
        UserBuilding.Type.Transferbuilding => (Transferbuilding, TransferbuildingInfo, TransferbuildingLocation),
        UserBuilding.Type.Transport => (Transport, TransportInfo, TransportLocation),
        UserBuilding.Type.Youthacademy => (Youthacademy, YouthacademyInfo, YouthacademyLocation),
        _ => (Userstadium, UserstadiumInfo, UserstadiumLocation),
    };

    /// <summary>
    /// Replaces the three nodes of one kind together without touching their active state. Except
    /// for the stadium, the content node needs a descendant named by BuildingKinds.GridName,
    /// because that is where GetContentByBuildingType looks for the list.
    /// </summary>
    public void SetObjects(UserBuilding.Type kind, Node content, Node info, Node location)
    {
        switch (kind)
        {
            case UserBuilding.Type.Hospital: (Hospital, HospitalInfo, HospitalLocation) = (content, info, location); break;
            case UserBuilding.Type.Managebuilding: (Managebuilding, ManagebuildingInfo, ManagebuildingLocation) = (content, info, location); break;
            case UserBuilding.Type.Rnd: (Rnd, RndInfo, RndLocation) = (content, info, location); break;
            case UserBuilding.Type.Trainingground: (Trainingground, TraininggroundInfo, TraininggroundLocation) = (content, info, location); break;
            case UserBuilding.Type.Transferbuilding: (Transferbuilding, TransferbuildingInfo, TransferbuildingLocation) = (content, info, location); break;
            case UserBuilding.Type.Transport: (Transport, TransportInfo, TransportLocation) = (content, info, location); break;
            case UserBuilding.Type.Youthacademy: (Youthacademy, YouthacademyInfo, YouthacademyLocation) = (content, info, location); break;
            // Userstadium lands here, mirroring the last arm of Objects.
            default: (Userstadium, UserstadiumInfo, UserstadiumLocation) = (content, info, location); break;
        }
    }

    /// <summary>The part panels in part order: dressing rooms, museum, parking, grass, restaurant, scoreboard, seats.</summary>
    public Node?[] PartPanels() => [stadiumInfoRecovery, stadiumInfoMuseum, stadiumInfoParking, stadiumInfoChaman, stadiumInfoResturan, stadiumInfotablo, stadiumInfoSako];

    /// <summary>
    /// A second call for the same part replaces the panel, and exit then hides only the new one.
    /// </summary>
    public void SetPartPanel(StadiumSegment part, Node panel)
    {
        switch (part)
        {
            case StadiumSegment.Dressing: stadiumInfoRecovery = panel; break;
            case StadiumSegment.Museum: stadiumInfoMuseum = panel; break;
            case StadiumSegment.Parking: stadiumInfoParking = panel; break;
            case StadiumSegment.Pitchgrass: stadiumInfoChaman = panel; break;
            case StadiumSegment.Restaurant: stadiumInfoResturan = panel; break;
            case StadiumSegment.Scoreboard: stadiumInfotablo = panel; break;
            // Seat has no case of its own and is stored here.
            default: stadiumInfoSako = panel; break;
        }
    }
}
