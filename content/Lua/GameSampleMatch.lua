-- The sample match's input (content/samples/match-default.json, written with it by tools/ClientContentGen): the two
-- clubs of the home screen.
return [==[
{
 "matchId": "sample-default",
 "battleType": 1,
 "weather": 0,
 "matchType": 0,
 "randSeed": 20261227,
 "home": 1,
 "isReplay": false,
 "player": {
  "power": 557790,
  "role": 1,
  "nickname": "Harbour",
  "formation": 9,
  "field": "north",
  "club": 0,
  "athletes": [
   {
    "id": 1000,
    "onfieldId": 0,
    "number": 9,
    "role": 1,
    "name": "Diego Sutton",
    "abilities": {
     "dribble": 60000,
     "shoot": 96000,
     "launching": 50000,
     "composure": 52000,
     "pass": 58000,
     "steal": 45000,
     "save": 20000,
     "anticipation": 53000,
     "intercept": 46000,
     "commanding": 50000
    },
    "adeptRole": [
     1
    ],
    "skills": {"10005": 3, "10002": 2, "10027": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1001,
    "onfieldId": 0,
    "number": 10,
    "role": 3,
    "name": "Kieran Wilde",
    "abilities": {
     "dribble": 61200,
     "shoot": 97900,
     "launching": 51000,
     "composure": 53000,
     "pass": 59200,
     "steal": 45900,
     "save": 20400,
     "anticipation": 54100,
     "intercept": 46900,
     "commanding": 51000
    },
    "adeptRole": [
     3
    ],
    "skills": {"10005": 3, "10002": 2, "10027": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1002,
    "onfieldId": 0,
    "number": 11,
    "role": 10,
    "name": "Liam Blake",
    "abilities": {
     "dribble": 55400,
     "shoot": 81200,
     "launching": 49500,
     "composure": 51500,
     "pass": 57400,
     "steal": 57400,
     "save": 19800,
     "anticipation": 52500,
     "intercept": 54400,
     "commanding": 49500
    },
    "adeptRole": [
     10
    ],
    "skills": {"10023": 2, "10022": 3, "10012": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1003,
    "onfieldId": 0,
    "number": 8,
    "role": 11,
    "name": "Kyle Shaw",
    "abilities": {
     "dribble": 56600,
     "shoot": 82800,
     "launching": 50500,
     "composure": 52500,
     "pass": 58600,
     "steal": 58600,
     "save": 20200,
     "anticipation": 53500,
     "intercept": 55600,
     "commanding": 50500
    },
    "adeptRole": [
     11
    ],
    "skills": {"10023": 2, "10022": 3, "10012": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1004,
    "onfieldId": 0,
    "number": 6,
    "role": 13,
    "name": "Connor Carter",
    "abilities": {
     "dribble": 54900,
     "shoot": 80400,
     "launching": 49000,
     "composure": 51000,
     "pass": 56800,
     "steal": 56800,
     "save": 19600,
     "anticipation": 51900,
     "intercept": 53900,
     "commanding": 49000
    },
    "adeptRole": [
     13
    ],
    "skills": {"10023": 2, "10022": 3, "10012": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1005,
    "onfieldId": 0,
    "number": 7,
    "role": 14,
    "name": "Rafael Ellison",
    "abilities": {
     "dribble": 56000,
     "shoot": 82000,
     "launching": 50000,
     "composure": 52000,
     "pass": 58000,
     "steal": 58000,
     "save": 20000,
     "anticipation": 53000,
     "intercept": 55000,
     "commanding": 50000
    },
    "adeptRole": [
     14
    ],
    "skills": {"10023": 2, "10022": 3, "10012": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1006,
    "onfieldId": 0,
    "number": 3,
    "role": 20,
    "name": "Lucas Webb",
    "abilities": {
     "dribble": 51000,
     "shoot": 55100,
     "launching": 51000,
     "composure": 53000,
     "pass": 55100,
     "steal": 67300,
     "save": 20400,
     "anticipation": 54100,
     "intercept": 61200,
     "commanding": 51000
    },
    "adeptRole": [
     20
    ],
    "skills": {"10017": 3, "10018": 2, "10019": 2, "10016": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1007,
    "onfieldId": 0,
    "number": 4,
    "role": 21,
    "name": "Theo Stone",
    "abilities": {
     "dribble": 49500,
     "shoot": 53500,
     "launching": 49500,
     "composure": 51500,
     "pass": 53500,
     "steal": 65300,
     "save": 19800,
     "anticipation": 52500,
     "intercept": 59400,
     "commanding": 49500
    },
    "adeptRole": [
     21
    ],
    "skills": {"10017": 3, "10018": 2, "10019": 2, "10016": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1008,
    "onfieldId": 0,
    "number": 5,
    "role": 23,
    "name": "Erik Booth",
    "abilities": {
     "dribble": 50500,
     "shoot": 54500,
     "launching": 50500,
     "composure": 52500,
     "pass": 54500,
     "steal": 66700,
     "save": 20200,
     "anticipation": 53500,
     "intercept": 60600,
     "commanding": 50500
    },
    "adeptRole": [
     23
    ],
    "skills": {"10017": 3, "10018": 2, "10019": 2, "10016": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1009,
    "onfieldId": 0,
    "number": 2,
    "role": 24,
    "name": "Oscar Pearce",
    "abilities": {
     "dribble": 49000,
     "shoot": 52900,
     "launching": 49000,
     "composure": 51000,
     "pass": 52900,
     "steal": 64700,
     "save": 19600,
     "anticipation": 51900,
     "intercept": 58800,
     "commanding": 49000
    },
    "adeptRole": [
     24
    ],
    "skills": {"10017": 3, "10018": 2, "10019": 2, "10016": 2},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 1010,
    "onfieldId": 0,
    "number": 1,
    "role": 25,
    "name": "Paul Morgan",
    "abilities": {
     "dribble": 30000,
     "shoot": 30000,
     "launching": 34000,
     "composure": 34000,
     "pass": 50000,
     "steal": 30000,
     "save": 40000,
     "anticipation": 34000,
     "intercept": 30000,
     "commanding": 34000
    },
    "adeptRole": [
     25
    ],
    "skills": {"10006": 3, "10033": 2, "40004": 2},
    "position": 0,
    "userSkin": ""
   }
  ],
  "keys": {
   "captain": 11,
   "leftCorner": 10,
   "rightCorner": 14,
   "penalty": 1,
   "freeKickShoot": 3,
   "freeKickPass": 13,
   "kickoff": 1,
   "kickoffPass": 21,
   "leftThrowIn": 20,
   "rightThrowIn": 24
  },
  "tactics": null,
  "strategy": [
   2,
   2,
   2,
   2
  ],
  "teamSkills": {"20001": 3, "20020": 2},
  "coachSkills": {"50005": 3},
  "factor": 0,
  "userSkin": ""
 },
 "opponent": {
  "power": 554900,
  "role": 1,
  "nickname": "Quarry",
  "formation": 14,
  "field": "south",
  "club": 0,
  "athletes": [
   {
    "id": 2000,
    "onfieldId": 0,
    "number": 11,
    "role": 1,
    "name": "Diego Hendry",
    "abilities": {
     "dribble": 60000,
     "shoot": 96000,
     "launching": 50000,
     "composure": 52000,
     "pass": 58000,
     "steal": 45000,
     "save": 20000,
     "anticipation": 53000,
     "intercept": 46000,
     "commanding": 50000
    },
    "adeptRole": [
     1
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2001,
    "onfieldId": 0,
    "number": 9,
    "role": 2,
    "name": "Erik Silva",
    "abilities": {
     "dribble": 61200,
     "shoot": 97900,
     "launching": 51000,
     "composure": 53000,
     "pass": 59200,
     "steal": 45900,
     "save": 20400,
     "anticipation": 54100,
     "intercept": 46900,
     "commanding": 51000
    },
    "adeptRole": [
     2
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2002,
    "onfieldId": 0,
    "number": 7,
    "role": 3,
    "name": "Luke Marsh",
    "abilities": {
     "dribble": 59400,
     "shoot": 95000,
     "launching": 49500,
     "composure": 51500,
     "pass": 57400,
     "steal": 44600,
     "save": 19800,
     "anticipation": 52500,
     "intercept": 45500,
     "commanding": 49500
    },
    "adeptRole": [
     3
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2003,
    "onfieldId": 0,
    "number": 8,
    "role": 11,
    "name": "Jack Tate",
    "abilities": {
     "dribble": 56600,
     "shoot": 82800,
     "launching": 50500,
     "composure": 52500,
     "pass": 58600,
     "steal": 58600,
     "save": 20200,
     "anticipation": 53500,
     "intercept": 55600,
     "commanding": 50500
    },
    "adeptRole": [
     11
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2004,
    "onfieldId": 0,
    "number": 10,
    "role": 13,
    "name": "Max Drake",
    "abilities": {
     "dribble": 54900,
     "shoot": 80400,
     "launching": 49000,
     "composure": 51000,
     "pass": 56800,
     "steal": 56800,
     "save": 19600,
     "anticipation": 51900,
     "intercept": 53900,
     "commanding": 49000
    },
    "adeptRole": [
     13
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2005,
    "onfieldId": 0,
    "number": 6,
    "role": 17,
    "name": "Lewis Frost",
    "abilities": {
     "dribble": 50000,
     "shoot": 54000,
     "launching": 50000,
     "composure": 52000,
     "pass": 54000,
     "steal": 66000,
     "save": 20000,
     "anticipation": 53000,
     "intercept": 60000,
     "commanding": 50000
    },
    "adeptRole": [
     17
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2006,
    "onfieldId": 0,
    "number": 3,
    "role": 20,
    "name": "Marco Lane",
    "abilities": {
     "dribble": 51000,
     "shoot": 55100,
     "launching": 51000,
     "composure": 53000,
     "pass": 55100,
     "steal": 67300,
     "save": 20400,
     "anticipation": 54100,
     "intercept": 61200,
     "commanding": 51000
    },
    "adeptRole": [
     20
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2007,
    "onfieldId": 0,
    "number": 4,
    "role": 21,
    "name": "Harry Dawson",
    "abilities": {
     "dribble": 49500,
     "shoot": 53500,
     "launching": 49500,
     "composure": 51500,
     "pass": 53500,
     "steal": 65300,
     "save": 19800,
     "anticipation": 52500,
     "intercept": 59400,
     "commanding": 49500
    },
    "adeptRole": [
     21
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2008,
    "onfieldId": 0,
    "number": 5,
    "role": 23,
    "name": "Hugo Cole",
    "abilities": {
     "dribble": 50500,
     "shoot": 54500,
     "launching": 50500,
     "composure": 52500,
     "pass": 54500,
     "steal": 66700,
     "save": 20200,
     "anticipation": 53500,
     "intercept": 60600,
     "commanding": 50500
    },
    "adeptRole": [
     23
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2009,
    "onfieldId": 0,
    "number": 2,
    "role": 24,
    "name": "Scott Hughes",
    "abilities": {
     "dribble": 49000,
     "shoot": 52900,
     "launching": 49000,
     "composure": 51000,
     "pass": 52900,
     "steal": 64700,
     "save": 19600,
     "anticipation": 51900,
     "intercept": 58800,
     "commanding": 49000
    },
    "adeptRole": [
     24
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   },
   {
    "id": 2010,
    "onfieldId": 0,
    "number": 1,
    "role": 25,
    "name": "Rhys Parker",
    "abilities": {
     "dribble": 30000,
     "shoot": 30000,
     "launching": 34000,
     "composure": 34000,
     "pass": 50000,
     "steal": 30000,
     "save": 40000,
     "anticipation": 34000,
     "intercept": 30000,
     "commanding": 34000
    },
    "adeptRole": [
     25
    ],
    "skills": {},
    "position": 0,
    "userSkin": ""
   }
  ],
  "keys": {
   "captain": 11,
   "leftCorner": 3,
   "rightCorner": 17,
   "penalty": 1,
   "freeKickShoot": 2,
   "freeKickPass": 13,
   "kickoff": 1,
   "kickoffPass": 21,
   "leftThrowIn": 20,
   "rightThrowIn": 24
  },
  "tactics": null,
  "strategy": [
   1,
   2,
   3,
   1
  ],
  "teamSkills": {"20013": 2, "20033": 1},
  "coachSkills": {"50024": 2},
  "factor": 0,
  "userSkin": ""
 },
 "playerScore": 0,
 "opponentScore": 0,
 "penalty": false,
 "extraTime": false,
 "tacticsFactor": 0,
 "tacticsAi": 1,
 "guideId": 0,
 "skipType": 1,
 "condition": null,
 "special": null,
 "mock": null
}
]==]
